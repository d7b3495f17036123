using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>The whole game started, with the guard's hands, combat and interface found and fighters placed around him.</summary>
public sealed class GuardInCombat : IDisposable
{
    public GuardInCombat()
    {
        Game = new GameRun();
        Game.Host.Step();
        Hands = Game.Find<HandController>();
        Combat = Game.Find<PlayerCombatController>();
        Gui = Game.Find<GUIController>();
    }

    public GameRun Game { get; }

    public HandController Hands { get; }

    public PlayerCombatController Combat { get; }

    public GUIController Gui { get; }

    public GUIDefeatPopover Popover => Gui.DefeatPopover;

    public bool IsCombatViewShown => Gui.HudView.CombatView.GameObject.ActiveInHierarchy;

    public (int Current, int Max) ShownHealth => (Gui.HudView.CombatView.CurrentHealth, Gui.HudView.CombatView.MaxHealth);

    public bool IsHUDHidden => Gui.HudView.Animator.IsHUDHidden;

    public Selection Selection { get; } = new();

    /// <summary>A fighter standing <paramref name="metres"/> ahead of the guard.</summary>
    public TestFighter FighterAhead(float metres)
    {
        var guard = Combat.Transform;
        var fighter = Game.Scene.Create("Prisoner").Add(new TestFighter());
        fighter.Transform.Position = guard.Position + Vector3.Normalize(new Vector3(guard.Forward.X, 0f, guard.Forward.Z)) * metres;
        return fighter;
    }

    /// <summary>Arms the baton as the fight key does, and waits for the hands to be ready.</summary>
    public void Arm()
    {
        Combat.StartCombat();
        Hands.TakeBit();
        Game.Host.RunUntil(() => Hands.CanDoAction, 3f);
    }

    /// <summary>Clicks the middle of a control with the mouse, as a player would.</summary>
    public void Click(Selectable control)
    {
        UiSystem.ForceLayout();
        Game.Host.Input.MousePosition = control.RectTransform.WorldRect.Center;
        Game.Host.Input.Press(MouseButton.Left);
        Game.Host.Input.Release(MouseButton.Left);
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}

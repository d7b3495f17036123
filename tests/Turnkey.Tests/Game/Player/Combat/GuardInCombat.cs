using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>The whole game started, with the guard's hands and combat found and fighters placed around him.</summary>
public sealed class GuardInCombat : IDisposable
{
    public GuardInCombat()
    {
        Game = new GameRun();
        Game.Host.Step();
        Hands = Game.Find<HandController>();
        Combat = Game.Find<PlayerCombatController>();
        Gui = (ImmediateCombatGui)Game.Find<GameController>().CombatGui!;
    }

    public GameRun Game { get; }

    public HandController Hands { get; }

    public PlayerCombatController Combat { get; }

    public ImmediateCombatGui Gui { get; }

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

    public void Dispose() => Game.Dispose();
}

using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core;
using Turnkey.Game.UI;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's look at a popover the game opens only at its moment: once the game has started, the named
/// popover comes up. The ad break presses its own Continue a moment later and plays its reward, then closes.
/// The game never runs it.
/// </summary>
public sealed class PopoverVisit : Component
{
    public const string AdBreak = "ad-break";
    public const string Defeat = "defeat";
    public const string Settings = "settings";
    public const string Building = "building";
    public const string Built = "built";

    /// <summary>Not a popover: the HUD's developer parts, the frame rate and the hold-to-act button, switched on.</summary>
    public const string DeveloperHud = "developer-hud";

    /// <summary>The popovers a visit can open.</summary>
    public static readonly IReadOnlyList<string> Names = [AdBreak, Defeat, Settings, Building, Built, DeveloperHud];

    private const int SettleFrames = 3;
    private const float OpenAt = 0.3f;
    private const float ContinueAt = 1.5f;

    private float time;
    private bool opened;
    private bool pressed;

    public required GUIController Gui { get; init; }

    public required string Popover { get; init; }

    public static void Start(EngineLoop loop, string popover)
    {
        var framesSeen = 0;
        void Look(float deltaTime)
        {
            if (loop.Scenes.Find<GUIController>() is { } gui && loop.Scenes.Find<GameController>() is not null && ++framesSeen > SettleFrames)
            {
                gui.GameObject.Add(new PopoverVisit { Gui = gui, Popover = popover });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        if (!opened && time >= OpenAt)
        {
            opened = true;
            Open();
        }

        if (opened && !pressed && time >= ContinueAt && Popover == AdBreak && Gui.AdBreakPopover is GUIAdBreakPopover { IsShown: true } adBreak)
        {
            pressed = true;
            adBreak.OnContinueSelected();
        }
    }

    private void Open()
    {
        switch (Popover)
        {
            case AdBreak when Gui.AdBreakPopover is { } adBreak:
                adBreak.OnContinue += () => adBreak.AnimateReward(() => adBreak.Hide(null));
                adBreak.Show(null);
                break;
            case Defeat:
                Gui.DefeatPopover.Show(null);
                break;
            case Settings:
                Gui.SettingsPopover.Show(null);
                break;
            case Building when Gui.GuiBuildingInfoPopover is { } question
                && GameObject.Scene?.Find<Turnkey.Game.World.Buildings.BuildingsController>() is { } buildings
                && buildings.Pins.Select(p => p.BuildingConfig).FirstOrDefault(c => c is not null) is { } config:
                question.Init(config, isMoneyEnough: false);
                question.Show(null);
                break;
            case Built when Gui.SkipBuildingAnimationView is { } celebration:
                celebration.Show(3f, null);
                break;
            case DeveloperHud:
                Gui.HudView.FPSCounter?.GameObject.SetActive(true);
                Gui.HudView.DebugActionButton?.SetActive(true);
                break;
        }
    }
}

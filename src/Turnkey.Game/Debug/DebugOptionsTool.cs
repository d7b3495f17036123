using Gantrel.DevPanel.Options;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Ads;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;

namespace Turnkey.Game.Debug;

/// <summary>
/// The testers' actions of the developer panel: a crash test, setting or adding money, hiding and showing the
/// interface and its frame-rate counter, switching ads, and wiping the saved data. They are registered when the
/// scene starts, only where the panel is launched.
/// </summary>
public sealed class DebugOptionsTool : Component
{
    public const int LowMoneyLimit = 40;
    public const int AddedMoneyFrom = 500;
    public const int AddedMoneyTo = 1000;
    private const int Priority = 0;

    public required DataProvider DataProvider { get; init; }

    /// <summary>The canvases of the game's interface, which "Hide" switches off and "Show" on again.</summary>
    public required IReadOnlyList<Canvas> GuiCanvases { get; init; }

    public required GUIController GuiController { get; init; }

    public required AdsController AdsController { get; init; }

    /// <summary>The HUD's frame-rate counter, where the interface has one.</summary>
    public GameObject? FpsCounter { get; init; }

    /// <summary>The options in the order they are registered: name, category and what each does.</summary>
    public IEnumerable<OptionDefinition> Options() =>
    [
        new("Crash Trigger", "Crashlytics", Priority, CrashTest),
        new("Set Low Money", "Money", Priority, () => DataProvider.SetMoney(GameRandom.Range(0, LowMoneyLimit), true)),
        new("Add 500-1000 money", "Money", Priority, () => DataProvider.IncreaseMoney(GameRandom.Range(AddedMoneyFrom, AddedMoneyTo), true)),
        new("Show", "GUI", Priority, () => SetCanvasesEnabled(true)),
        new("Hide", "GUI", Priority, () => SetCanvasesEnabled(false)),
        new("Show", "FPS Counter", Priority, () => FpsCounter?.SetActive(true)),
        new("Hide", "FPS Counter", Priority, () => FpsCounter?.SetActive(false)),
        new("Enable", "Ad", Priority, () => AdsController.SetAdsActive(true)),
        new("Disable", "Ad", Priority, () => AdsController.SetAdsActive(false)),
        new("Clear All Data", "Data", Priority, () => GameDataController.ClearAllData(DataProvider.Files)),
    ];

    protected override void Start()
    {
        if (DebugOptionsService.Instance is not { } service)
        {
            return;
        }

        foreach (var option in Options())
        {
            service.AddOption(option);
        }
    }

    /// <summary>
    /// Tests the crash reporting: a note in the log, a reported non-fatal error, then an exception thrown out of the
    /// action, which the game does not catch (the frame loop logs it, and the crash log records it).
    /// </summary>
    private static void CrashTest()
    {
        Log.Info("Testing Firebase Crashlytics...");
        Log.Warning("A test crash was triggered from the developer panel's options");
        Log.Exception(new NullReferenceException("test crash please ignore"), "the developer panel's crash test");
        throw new InvalidOperationException("test exception");
    }

    private void SetCanvasesEnabled(bool isEnabled)
    {
        foreach (var canvas in GuiCanvases)
        {
            canvas.Enabled = isEnabled;
        }
    }
}

using System.Globalization;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Loading;

/// <summary>
/// The screen that covers the start: it loads the game scene a step a frame behind a progress bar, stays over
/// the scene change, and once the game has wired itself runs the bar to its end and fades away. Only the first
/// one made lives; a later one removes itself at once.
/// </summary>
public sealed class GUILoadingController : Component
{
    public const float DefaultLoadingDelay = 2f;

    /// <summary>The share of the bar loading may fill; the rest is run once the game is ready.</summary>
    public const float LoadedShare = 0.9f;

    /// <summary>Real seconds between the full bar and the start of the fade.</summary>
    public const float HandOverSeconds = 0.3f;

    private static GUILoadingController? instance;

    static GUILoadingController() => EngineStatics.Register(() => instance = null);

    /// <summary>The loading screen that is up, or none once it is gone.</summary>
    public static GUILoadingController? Instance => instance is { } shown && shown.Exists() ? shown : null;

    /// <summary>Fills from the left as the game loads.</summary>
    public required Image ProgressImage { get; init; }

    public required UiText ProgressText { get; init; }

    /// <summary>Fades the whole screen away at the end.</summary>
    public required GUIFadeAlphaAnimator FadeAnimator { get; init; }

    /// <summary>The scene the screen loads.</summary>
    public required string SceneName { get; init; }

    /// <summary>Seconds the bar takes from its loaded share to full once the game is ready.</summary>
    public float LoadingDelay { get; init; } = DefaultLoadingDelay;

    /// <summary>Whether the screen still covers the game: true until its hiding starts, false while it fades away.</summary>
    public bool IsCovering { get; private set; } = true;

    /// <summary>The share of the bar shown now, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Shows <paramref name="progress"/> on the bar and as a whole percentage.</summary>
    public void UpdateProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        ProgressImage.FillAmount = Progress;
        var percent = ((int)(Progress * 100f)).ToString(CultureInfo.InvariantCulture);
        ProgressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
    }

    /// <summary>Starts loading the game scene and returns at once.</summary>
    public void LoadMainScene() => RunLoading().Forget();

    /// <summary>
    /// Runs the bar to full, then tells <paramref name="onHidingStarted"/> and fades the screen away, telling
    /// <paramref name="onCompleted"/> when it has gone. Returns at once.
    /// </summary>
    public void HidePopover(Action? onHidingStarted, Action? onCompleted) => RunHiding(onHidingStarted, onCompleted).Forget();

    protected override void Awake()
    {
        if (Instance is not null)
        {
            GameObject.Destroy();
            return;
        }

        instance = this;
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void Start()
    {
        if (instance == this)
        {
            LoadMainScene();
        }
    }

    private async Task RunLoading()
    {
        var load = EngineLoop.Running.Scenes.LoadAsync(SceneName);
        var cancellation = DestroyCancellation;
        while (!load.IsDone && !cancellation.IsCancellationRequested)
        {
            // The load reports at most 0.9 while it builds; the bar stops at its loaded share until the game is ready.
            UpdateProgress(MathF.Min(Math.Clamp(load.Progress / LoadedShare, 0f, 1f), LoadedShare));
            await Frames.Next(cancellation);
        }
    }

    private async Task RunHiding(Action? onHidingStarted, Action? onCompleted)
    {
        var cancellation = DestroyCancellation;
        UpdateProgress(LoadedShare);
        var elapsed = 0f;
        while (elapsed <= LoadingDelay)
        {
            elapsed += Time.UnscaledDeltaTime;
            var share = LoadingDelay <= 0f ? 1f : Math.Clamp(elapsed / LoadingDelay, 0f, 1f);
            UpdateProgress(LoadedShare + ((1f - LoadedShare) * share));
            await Frames.Next(cancellation);
        }

        IsCovering = false;
        onHidingStarted?.Invoke();
        if (!this.Exists())
        {
            return;
        }

        await Frames.RealSeconds(HandOverSeconds, cancellation);
        FadeAnimator.CreateTween(false, onCompleted);
    }
}

using Turnkey.Engine.Hosting;

namespace Halvane.StandIns;

/// <summary>The local stand-in of the social service, which the kit only starts and marks active.</summary>
public static class LocalSocialService
{
    static LocalSocialService() => EngineStatics.Register(Reset);

    public static bool IsInitialized { get; private set; }

    public static bool IsActivated { get; private set; }

    /// <summary>Starts the service and reports at once; the settings say whether it succeeds.</summary>
    public static void Init(Action onComplete, Action<bool>? onHideUnity)
    {
        IsInitialized = LocalMetricsService.StandInsOf().SocialServiceInitializes;
        onComplete();
    }

    public static void ActivateApp() => IsActivated = true;

    private static void Reset()
    {
        IsInitialized = false;
        IsActivated = false;
    }
}

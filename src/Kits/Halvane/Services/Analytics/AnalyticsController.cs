using Turnkey.Engine.Scenes;

namespace Halvane.Services.Analytics;

/// <summary>The base of the small components that turn kit or game happenings into analytics events.</summary>
public abstract class AnalyticsController : Component
{
    public IAnalyticsService? AnalyticsService { get; private set; }

    public bool IsInitialized { get; protected set; }

    /// <summary>The providers its events go to.</summary>
    public abstract AnalyticsProviderType ProviderType { get; }

    public virtual void Initialize(IAnalyticsService analyticsService) => AnalyticsService = analyticsService;

    public virtual void DeInitialize()
    {
    }
}

/*
 * Relays ad results to subscribers through paired events and internal Raise methods, so other
 * assemblies can subscribe but not raise; handlers run synchronously, before Raise returns.
 */
namespace Halvane.StandIns;

/// <summary>The callbacks the ad network raises for the units of one ad kind; each carries the unit id.</summary>
public sealed class AdUnitCallbacks
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdErrorInfo>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;

    /// <summary>
    /// Unlike the other events, the info may be null, so handlers must check it before reading the
    /// revenue.
    /// </summary>
    public event Action<string, AdInfo?>? RevenuePaid;

    public event Action<string, AdInfo>? RewardReceived;

    /// <summary>
    /// Without subscribers this does nothing; a throwing handler stops those after it.
    /// </summary>
    internal void RaiseLoaded(string id, AdInfo info) => Loaded?.Invoke(id, info);

    internal void RaiseLoadFailed(string id, AdErrorInfo error) => LoadFailed?.Invoke(id, error);

    internal void RaiseDisplayed(string id, AdInfo info) => Displayed?.Invoke(id, info);

    internal void RaiseHidden(string id, AdInfo info) => Hidden?.Invoke(id, info);

    internal void RaiseDisplayFailed(string id, AdErrorInfo error, AdInfo info) => DisplayFailed?.Invoke(id, error, info);

    internal void RaiseRevenuePaid(string id, AdInfo? info) => RevenuePaid?.Invoke(id, info);

    internal void RaiseRewardReceived(string id, AdInfo info) => RewardReceived?.Invoke(id, info);
}

namespace Halvane.StandIns;

/// <summary>The values the metrics service is activated with.</summary>
public sealed record MetricsActivation(
    string ApiKey,
    bool CrashReporting,
    uint SessionTimeoutSeconds,
    bool LocationTracking,
    bool Logs,
    bool HandleFirstActivationAsUpdate,
    bool StatisticsSending);

namespace Halvane.StandIns;

/// <summary>How the local ad network's next full-screen ad goes, so every path of the ads rules can be walked.</summary>
public enum AdOutcome
{
    /// <summary>Shown to the end: revenue reported, the reward earned (for a rewarded ad), then closed.</summary>
    Completed = 0,

    /// <summary>Closed before its end: no revenue, no reward.</summary>
    ClosedEarly = 1,

    /// <summary>Loaded, but failed when asked to show.</summary>
    FailsToShow = 2,

    /// <summary>Never loads: every load fails and is retried.</summary>
    NeverLoads = 3,

    /// <summary>Shown to the end, but the network reports the reward twice.</summary>
    RewardTwice = 4,
}

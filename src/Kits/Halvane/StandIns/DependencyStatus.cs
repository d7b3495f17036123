namespace Halvane.StandIns;

/// <summary>The answer of the event service's start-up check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailableOther = 2,
}

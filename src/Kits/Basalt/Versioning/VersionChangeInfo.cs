namespace Basalt.Versioning;

/// <summary>The outcome of this run's version comparison.</summary>
public readonly record struct VersionChangeInfo(
    VersionComparisonResult ComparisonResult,
    int CurrentVersionNumber,
    int LastVersionNumber);

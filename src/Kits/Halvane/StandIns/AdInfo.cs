namespace Halvane.StandIns;

/// <summary>What the ad network tells of one ad with its callbacks.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string Placement,
    string NetworkName,
    string NetworkPlacement,
    string RevenuePrecision,
    double Revenue);

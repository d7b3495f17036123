namespace Basalt.Versioning;

/// <summary>How the application's version stands to the one stored at the previous start.</summary>
public enum VersionComparisonResult : byte
{
    Same = 0,
    Upgrade = 1,
    Downgrade = 2,
}

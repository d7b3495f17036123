namespace Turnkey.Game.Configs;

/// <summary>What a prison target counts.</summary>
public enum TargetType
{
    AllPrisonLevels = 0,
    ReleasedPrisoners = 1,
}

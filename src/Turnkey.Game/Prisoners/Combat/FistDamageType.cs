namespace Turnkey.Game.Prisoners.Combat;

/// <summary>How hard prisoners' fists hit: fully, softly on the guard, or not at all.</summary>
public enum FistDamageType
{
    Regular = 0,
    Low = 1,
    Zero = 2,
}

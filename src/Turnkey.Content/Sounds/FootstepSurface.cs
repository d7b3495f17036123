namespace Turnkey.Content.Sounds;

/// <summary>What a foot lands on.</summary>
public enum FootstepSurface
{
    /// <summary>The tiled floors of the halls and rooms.</summary>
    Tile,

    /// <summary>The painted asphalt of the yard.</summary>
    Asphalt,
}

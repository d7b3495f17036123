namespace Turnkey.Content.Prison.Fixtures;

/// <summary>How a door's leaves look: steel panels, or bars one can see through.</summary>
public enum DoorStyle
{
    Solid,
    Barred,
}

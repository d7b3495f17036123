namespace Turnkey.Engine.Audio;

/// <summary>
/// How a spatial sound fades with distance beyond its minimum distance: logarithmic falls as min ÷ distance and
/// holds its level beyond the maximum distance; linear falls evenly to silence at the maximum distance; custom
/// follows the source's own curve.
/// </summary>
public enum AudioRollOff
{
    Logarithmic,
    Linear,
    Custom,
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// One vertex as the world shader reads it: position, normal, and a colour whose alpha carries emission
/// (0 lit, 255 glowing), so merged geometry keeps each material's glow.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct GpuVertex(Vector3 Position, Vector3 Normal, byte R, byte G, byte B, byte Emission)
{
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int ColorOffset = 24;
    public const int Size = 28;
}

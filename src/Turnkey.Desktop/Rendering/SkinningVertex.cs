using System.Numerics;
using System.Runtime.InteropServices;

namespace Turnkey.Desktop.Rendering;

/// <summary>One vertex of a skinned mesh as its shader reads it: the world vertex, then four bone indices and weights.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct SkinningVertex(
    Vector3 Position,
    Vector3 Normal,
    byte R,
    byte G,
    byte B,
    byte Emission,
    byte Bone0,
    byte Bone1,
    byte Bone2,
    byte Bone3,
    Vector4 Weights)
{
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int ColorOffset = 24;
    public const int BonesOffset = 28;
    public const int WeightsOffset = 32;
    public const int Size = 48;
}

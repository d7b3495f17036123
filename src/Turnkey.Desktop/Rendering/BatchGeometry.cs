using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Merged world-space triangles of one room-sized cell, ready to upload: shared vertices and 16-bit indices, three
/// a triangle. <paramref name="RaisedBounds"/> holds only
/// the pieces that stand up from the ground: a floor or a field casts no shadow worth a texel, so the sun's map
/// is fitted around the rest.
/// </summary>
public sealed record BatchGeometry(GpuVertex[] Vertices, ushort[] Indices, Bounds Bounds, bool CastsShadows, Bounds RaisedBounds);

using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>Merged world-space triangles of one room-sized cell, ready to upload.</summary>
public sealed record BatchGeometry(GpuVertex[] Vertices, Bounds Bounds, bool CastsShadows);

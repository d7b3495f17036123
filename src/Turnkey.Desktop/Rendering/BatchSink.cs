using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// Takes one finished batch: its shared vertices, three indices a triangle, its box, and the box of what stands up
/// in it. The spans are lent for the call only; their memory is used again for the next batch.
/// </summary>
public delegate void BatchSink(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, Bounds bounds, bool castsShadows, Bounds raisedBounds);

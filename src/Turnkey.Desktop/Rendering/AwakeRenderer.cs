using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>A moving renderer that is drawn on its own this frame, with the world box it fills.</summary>
public readonly record struct AwakeRenderer(MeshRenderer Renderer, Bounds Bounds);

using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI;

/// <summary>A line around a panel or around each letter of a text: its colour and its width in canvas units.</summary>
public readonly record struct OutlineStyle(Color32 Color, float Width);

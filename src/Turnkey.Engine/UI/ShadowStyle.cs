using System.Numerics;
using Turnkey.Engine.Rendering;

namespace Turnkey.Engine.UI;

/// <summary>A soft drop shadow behind a panel: its colour, its offset in canvas units (y up) and its blur radius.</summary>
public readonly record struct ShadowStyle(Color32 Color, Vector2 Offset, float Blur);

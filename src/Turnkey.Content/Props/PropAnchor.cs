using System.Numerics;

namespace Turnkey.Content.Props;

/// <summary>A named point on a prop in its own space: a seat, a shelf slot, a grip.</summary>
public readonly record struct PropAnchor(AnchorKind Kind, Vector3 Position);

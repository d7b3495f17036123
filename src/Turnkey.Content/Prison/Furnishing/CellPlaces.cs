using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>A furnished cell: the look of its furniture (none without looks) and the places in it, per slot where there is one each.</summary>
public sealed record CellPlaces(
    MeshRenderer? Furniture,
    IReadOnlyList<Transform> Free,
    IReadOnlyList<Transform> Standing,
    IReadOnlyList<Transform> Laying,
    IReadOnlyList<Transform> LayDown,
    Transform Toilet,
    Transform BeforeToilet);

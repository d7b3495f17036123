using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>How a room shows who it is: the colour of its band and its floor's two tones and pattern.</summary>
public sealed record RoomLook(Color32 Band, Color32 FloorLight, Color32 FloorDark, FloorPattern Pattern, float TileSize);

using Turnkey.Content.Prison.Plan;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Prison.Building;

/// <summary>
/// A rectangle whose walls carry a band on their inner faces. A fixed <see cref="Colour"/> names the room; the
/// yard has none and takes the colour of each building across the wall.
/// </summary>
public sealed record BandSpace(Area Area, Room Owner, Color32? Colour);

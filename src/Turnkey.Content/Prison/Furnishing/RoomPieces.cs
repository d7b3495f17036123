using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>The furniture that rooms' controllers are wired to, stood before the rooms are: the kitchen's and the workshop's machines.</summary>
public sealed record RoomPieces(KitchenPieces Kitchen, IReadOnlyList<GameObject> FactoryMachines);

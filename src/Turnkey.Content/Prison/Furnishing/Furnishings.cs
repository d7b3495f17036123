using Turnkey.Game.World.Buildings;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Furniture;
using Turnkey.Game.World.Inventory;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>What furnishing the prison made: the controllers the game's start-up wires, and the pieces tests look at.</summary>
public sealed record Furnishings(
    InventoryController Inventory,
    ObjectCollectionSystem Collection,
    BuildingsController Buildings,
    IReadOnlyList<Table> Tables,
    IReadOnlyList<Shelf> Shelves,
    TrayContainer TrayStack);

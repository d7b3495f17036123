using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>What the kitchen's controller is wired to: its counter, tables, tray stack, tray and the helpings of its food.</summary>
public sealed record KitchenPieces(
    FoodTable FoodTable,
    IReadOnlyList<Table> Tables,
    TrayContainer TrayContainer,
    Template TrayTemplate,
    FoodsConfig Foods);

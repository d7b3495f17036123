/*
 * Holds a fixed table from room to band colour and floor, filled once. Of throws for a room
 * without an entry, while Has lets a caller ask first, as WallBuilder does for the yard's bands,
 * where a room with no look behind the wall leaves a gap. WallBuilder also calls Of for each
 * indoor room, so a new indoor room needs an entry here before the walls can be painted.
 */
using Turnkey.Content.Prison.Plan;
using Turnkey.Content.Tuning;

namespace Turnkey.Content.Prison.Building;

/// <summary>Each room's band and floor.</summary>
public static class RoomLooks
{
    private const float HallTile = 1f;
    private const float KitchenTile = 0.8f;
    private const float Plank = 0.5f;
    private const float Slab = 1.4f;
    private const float Carpet = 2f;

    /// <summary>
    /// Must stay above Looks: static fields initialise in textual order, and the with expressions
    /// there would otherwise meet a null Halls.
    /// </summary>
    private static readonly RoomLook Halls = new(Palette.CellsBand, Palette.HallTileLight, Palette.HallTileDark, FloorPattern.Checker, HallTile);

    /// <summary>
    /// With the indexer form, a room listed twice silently keeps its last entry instead of
    /// throwing.
    /// </summary>
    private static readonly Dictionary<Room, RoomLook> Looks = new()
    {
        [FloorPlan.CellsRoom] = Halls,
        [FloorPlan.Registry] = Halls with { Band = Palette.RegistryBand },
        [FloorPlan.SecurityRoom] = Halls with { Band = Palette.SecurityBand },
        [FloorPlan.ExitCorridor] = Halls with { Band = Palette.ExitBand },
        [FloorPlan.Kitchen] = new(Palette.KitchenBand, Palette.KitchenTileLight, Palette.KitchenTileDark, FloorPattern.Checker, KitchenTile),
        [FloorPlan.Pen] = new(Palette.PenBand, Palette.PenFloorLight, Palette.PenFloorDark, FloorPattern.Checker, Slab),
        [FloorPlan.Workshop] = new(Palette.WorkshopBand, Palette.WorkshopFloorLight, Palette.WorkshopFloorDark, FloorPattern.Checker, Slab),
        [FloorPlan.Bar] = new(Palette.BarBand, Palette.BarFloorLight, Palette.BarFloorDark, FloorPattern.Planks, Plank),
        [FloorPlan.Church] = new(Palette.ChurchBand, Palette.ChurchFloorLight, Palette.ChurchFloorDark, FloorPattern.Checker, HallTile),
        [FloorPlan.FightClub] = new(Palette.FightClubBand, Palette.FightClubFloorLight, Palette.FightClubFloorDark, FloorPattern.Checker, Carpet),
        [FloorPlan.Casino] = new(Palette.CasinoBand, Palette.CasinoFloorLight, Palette.CasinoFloorDark, FloorPattern.Checker, Carpet),
    };

    /// <summary>The look of an indoor room; the yard has none of its own.</summary>
    public static RoomLook Of(Room room) =>
        Looks.TryGetValue(room, out var look) ? look : throw new ArgumentException($"{room} has no look", nameof(room));

    public static bool Has(Room room) => Looks.ContainsKey(room);
}

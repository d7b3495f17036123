/*
 * Builds the prison's props by calling their factory methods and sorts the resulting models into
 * named rows. A row follows how a prop is used, not which class makes it, so the barbell from
 * YardFurniture stands among the carried things. Factories that need a size get one from the
 * constants here, and those that vary by food are called with chosen FoodType values. The class
 * keeps no list of its own: whoever calls Rows owns the result and reads each model's mesh when it
 * wants one.
 */
using Turnkey.Content.Props.Furniture;
using Turnkey.Content.Props.Machines;
using Turnkey.Content.Props.Objects;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Props;

/// <summary>
/// Every prop of the prison in one list, grouped as the rooms hold them, for the gallery and the checks that
/// keep the props sound. Asking for the list builds no mesh.
/// </summary>
public static class PropCatalogue
{
    /// <summary>
    /// These sizes are private to the catalogue, so changing one alters only the samples listed
    /// here.
    /// </summary>
    private const float BenchLength = 1.8f;
    private const float TalkCircleRadius = 1.5f;
    private const float DuelRingSide = 3.2f;
    private const float FightRingSide = 3.6f;
    private const float RailLength = 3f;
    private const float BarLength = 2.4f;
    private const float PewLength = 2.4f;
    /// <summary>
    /// Passed for both of the scaffold's first two dimensions, so the two stay equal.
    /// </summary>
    private const float ScaffoldSide = 2.5f;
    private const float ScaffoldHeight = 2.4f;
    private const float CellInnerWidth = 3.3f;
    private const float CellInnerDepth = 3.7f;

    /// <summary>
    /// The body runs again on each call, so the helpings, cell litter and parcel come back as new
    /// PropModel objects whose meshes are unbuilt, even if an earlier list had built its own. Keep
    /// one list rather than calling this in a loop. Each Helpings.Of spread adds two models, so the
    /// three spreads put six into the carried row; a food with no case there would throw and no
    /// list would be returned.
    /// </summary>
    public static IReadOnlyList<PropRow> Rows() =>
    [
        new("Carried", [
            CarriedProps.Guitar(), CarriedProps.Book(), CarriedProps.Basketball(), CarriedProps.BoxingGloves(),
            CarriedProps.Tray(), CarriedProps.TrayWithFood(FoodType.Bakes), CarriedProps.TrayWithFood(FoodType.Bakes, FoodType.Fruits, FoodType.Meat),
            .. Helpings.Of(FoodType.Bakes), .. Helpings.Of(FoodType.Fruits), .. Helpings.Of(FoodType.Meat),
            CarriedProps.ToiletPaper(), CarriedProps.CleanClothes(), CarriedProps.Mop(), CarriedProps.Bucket(),
            CarriedProps.MedicineBox(), CarriedProps.BandageBox(), CarriedProps.BandageRoll(), CarriedProps.Baton(),
            CarriedProps.SodaCan(), YardFurniture.Barbell(), ParcelProps.Parcel(),
        ]),
        new("Cell", [
            CellFurniture.CellSet(CellInnerWidth, CellInnerDepth), CellFurniture.BunkBed(), CellFurniture.SingleBed(), CellFurniture.Toilet(), CellFurniture.Washbasin(),
            CellTrash.CrumpledPaper(), CellTrash.BananaPeel(), CellTrash.Can(),
        ]),
        new("Yard", [
            YardFurniture.Bench(BenchLength), YardFurniture.TalkCircle(TalkCircleRadius), YardFurniture.PostBox(),
            YardFurniture.WallTelephone(), YardFurniture.VendingMachine(),
        ]),
        new("Sport", [
            YardFurniture.DuelRing(DuelRingSide), YardFurniture.BasketballHoop(), YardFurniture.PunchingBagStand(), YardFurniture.PunchingBag(),
            YardFurniture.BarbellRack(), YardFurniture.PullUpBars(),
        ]),
        new("Shelves", [Shelves.WallShelf(), Shelves.Bookshelf(), Shelves.ClothesShelf(), Shelves.PaperShelf()]),
        new("Kitchen", [
            KitchenFurniture.DiningTable(), KitchenFurniture.QueueRail(RailLength), KitchenFurniture.ServingDish(FoodType.Bakes),
            KitchenFurniture.ServingDish(FoodType.Fruits), KitchenFurniture.ServingDish(FoodType.Meat), KitchenFurniture.TrayTrolley(),
            KitchenFurniture.Refrigerator(),
        ]),
        new("Registry and workshop", [
            RoomFurniture.RegistryDesk(), WorkshopMachines.SewingMachine(), WorkshopMachines.Lathe(), WorkshopMachines.WorkbenchPress(),
        ]),
        new("Bought rooms", [
            RoomFurniture.BarCounter(BarLength), RoomFurniture.ChurchPew(PewLength), RoomFurniture.Altar(),
            YardFurniture.FightClubRing(FightRingSide), RoomFurniture.CasinoTable(),
        ]),
        new("Building works", [BuildWorks.BuildPin(), BuildWorks.Scaffold(ScaffoldSide, ScaffoldSide, ScaffoldHeight)]),
    ];
}

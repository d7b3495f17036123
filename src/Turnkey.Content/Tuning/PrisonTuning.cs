using Turnkey.Content.Screens.Purchase;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// The prison's buildings, levels and player levels. A new game owns three cells and the kitchen; five prison
/// levels share the other seven cells, the four courts, the five facilities and the bought rooms, with the
/// workshop's benches bought three times, and each level has a cell or a court that changes the day. Prices
/// grow so that a steady player affords the first building by the end of day 2 and owns everything in about
/// four weeks of days; the courts and facilities came in at the rooms' expense, so the whole still costs what
/// the rooms alone did.
/// </summary>
public static class PrisonTuning
{
    public const string BuildingNamesTable = "Buildings";

    private const int StartingCells = 3;

    /// <summary>Prisoners to release for the prison's second target; about a month of days.</summary>
    private const int ReleasedPrisonersTarget = 30;

    /// <summary>What each cell costs, by cell number; the first three come with the prison.</summary>
    private static readonly int[] CellPrices = [0, 0, 0, 250, 500, 650, 900, 1200, 1500, 2000];

    public static readonly BuildingConfig[] Cells = [.. CellPrices.Select((price, index) => Cell(index + 1, price))];

    public static readonly BuildingConfig Kitchen = Building("Kitchen", BuildingsType.Kitchen, price: 0);

    public static readonly BuildingConfig WorkshopBench1 = Building("Workshop 1", BuildingsType.Workshop, price: 300);
    public static readonly BuildingConfig WorkshopBench2 = Building("Workshop 2", BuildingsType.Workshop, price: 800);
    public static readonly BuildingConfig WorkshopBench3 = Building("Workshop 3", BuildingsType.Workshop, price: 1500);
    public static readonly BuildingConfig Bar = Building("Bar", BuildingsType.Bar, price: 1000);
    public static readonly BuildingConfig Church = Building("Church", BuildingsType.Purchasing, price: 1300);
    public static readonly BuildingConfig FightClub = Building("Fight Club", BuildingsType.Purchasing, price: 1800);
    public static readonly BuildingConfig Casino = Building("Casino", BuildingsType.Purchasing, price: 2400);

    public static readonly BuildingConfig PunchingBagsCourt = Building("Boxing Court", BuildingsType.Purchasing, price: 350);
    public static readonly BuildingConfig BasketballCourt = Building("Basketball Court", BuildingsType.Purchasing, price: 600);
    public static readonly BuildingConfig BarbellsCourt = Building("Barbells Court", BuildingsType.Purchasing, price: 750);
    public static readonly BuildingConfig HorizontalBarCourt = Building("Bars Court", BuildingsType.Purchasing, price: 800);

    public static readonly BuildingConfig Bookshelf = Building("Bookshelf", BuildingsType.Purchasing, price: 150);
    public static readonly BuildingConfig PostBox = Building("Post Box", BuildingsType.Purchasing, price: 250);
    public static readonly BuildingConfig Telephones = Building("Telephones", BuildingsType.Purchasing, price: 300);
    public static readonly BuildingConfig VendingMachine = Building("Vending Machine", BuildingsType.Purchasing, price: 450);
    public static readonly BuildingConfig Refrigerator = Building("Refrigerator", BuildingsType.Purchasing, price: 400);

    private static readonly PrisonLevelData[] Levels =
    [
        new PrisonLevelData { BuildingConfigs = [Cells[3], WorkshopBench1, PunchingBagsCourt, Bookshelf] },
        new PrisonLevelData { BuildingConfigs = [Cells[4], Cells[5], WorkshopBench2, BasketballCourt, PostBox] },
        new PrisonLevelData { BuildingConfigs = [Cells[6], Bar, Church, BarbellsCourt, Telephones] },
        new PrisonLevelData { BuildingConfigs = [Cells[7], Cells[8], WorkshopBench3, FightClub, HorizontalBarCourt, VendingMachine] },
        new PrisonLevelData { BuildingConfigs = [Cells[9], Casino, Refrigerator] },
    ];

    public static readonly PrisonData Prison = new()
    {
        PrisonName = "Turnkey",
        PrisonTargetDatas =
        [
            new PrisonTargetData(TargetType.AllPrisonLevels, Levels.Length),
            new PrisonTargetData(TargetType.ReleasedPrisoners, ReleasedPrisonersTarget),
        ],
        StartedBuildings = [.. Cells.Take(StartingCells), Kitchen],
        StartPrisonersCount = 4,
        StartWaitingForAcceptPrisonersCount = 1,
        LevelDatas = Levels,
    };

    /// <summary>
    /// Tokens to reach each player level, and the money it pays; past the last the rungs come round again from
    /// the first. Level-ups pay most of a day's money: a round of the five pays about eight coins a token, so a
    /// steady day of tasks (some eighty tokens) earns between eight and nine hundred coins with the tasks' own pay,
    /// and the buildings, about twenty thousand in all, are owned in some twenty-four days.
    /// </summary>
    public static readonly PlayerLevelConfig PlayerLevels = new()
    {
        LevelConfigs =
        [
            new LevelConfig(TokensNumber: 10, Money: 100, ItemConfig: null),
            new LevelConfig(TokensNumber: 20, Money: 150, ItemConfig: null),
            new LevelConfig(TokensNumber: 30, Money: 250, ItemConfig: null),
            new LevelConfig(TokensNumber: 45, Money: 350, ItemConfig: null),
            new LevelConfig(TokensNumber: 60, Money: 450, ItemConfig: null),
        ],
    };

    private static BuildingConfig Cell(int number, int price) => Building($"Cell {number}", BuildingsType.Cell, price);

    private static BuildingConfig Building(string id, BuildingsType type, int price) => new()
    {
        Id = id,
        Name = id,
        Type = type,
        Price = price,
        Icon = BuildingIcons.For(id),
        LocalizedName = new LocalizedString(BuildingNamesTable, id),
        BuildingPinText = new LocalizedString(BuildingNamesTable, id + " Pin"),
    };
}

using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;

namespace Turnkey.Content.Tuning;

/// <summary>
/// The prison's buildings, levels and player levels. A new game owns three cells, the kitchen and the
/// workshop's first bench; five prison levels share the other seven cells and the bought rooms, with the
/// workshop's benches bought three times. Prices grow so that a steady player affords the first building by the
/// end of day 2 and owns everything in about four weeks of days.
/// </summary>
public static class PrisonTuning
{
    public const string BuildingNamesTable = "Buildings";

    private const int StartingCells = 3;

    /// <summary>What each cell costs, by cell number; the first three come with the prison.</summary>
    private static readonly int[] CellPrices = [0, 0, 0, 250, 500, 650, 900, 1200, 1500, 2000];

    public static readonly BuildingConfig[] Cells = [.. CellPrices.Select((price, index) => Cell(index + 1, price))];

    public static readonly BuildingConfig Kitchen = Building("Kitchen", BuildingsType.Kitchen, price: 0);

    public static readonly BuildingConfig WorkshopBench1 = Building("Workshop 1", BuildingsType.Workshop, price: 300);
    public static readonly BuildingConfig WorkshopBench2 = Building("Workshop 2", BuildingsType.Workshop, price: 900);
    public static readonly BuildingConfig WorkshopBench3 = Building("Workshop 3", BuildingsType.Workshop, price: 2200);
    public static readonly BuildingConfig Bar = Building("Bar", BuildingsType.Bar, price: 1400);
    public static readonly BuildingConfig Church = Building("Church", BuildingsType.Purchasing, price: 1800);
    public static readonly BuildingConfig FightClub = Building("Fight Club", BuildingsType.Purchasing, price: 2600);
    public static readonly BuildingConfig Casino = Building("Casino", BuildingsType.Purchasing, price: 3600);

    public static readonly PrisonData Prison = new()
    {
        PrisonName = "Turnkey",
        StartedBuildings = [.. Cells.Take(StartingCells), Kitchen],
        StartPrisonersCount = 5,
        StartWaitingForAcceptPrisonersCount = 1,
        LevelDatas =
        [
            new PrisonLevelData { BuildingConfigs = [Cells[3], WorkshopBench1] },
            new PrisonLevelData { BuildingConfigs = [Cells[4], Cells[5], WorkshopBench2] },
            new PrisonLevelData { BuildingConfigs = [Cells[6], Bar, Church] },
            new PrisonLevelData { BuildingConfigs = [Cells[7], Cells[8], WorkshopBench3, FightClub] },
            new PrisonLevelData { BuildingConfigs = [Cells[9], Casino] },
        ],
    };

    /// <summary>Tokens to reach each player level, and the money it pays; past the last they repeat.</summary>
    public static readonly PlayerLevelConfig PlayerLevels = new()
    {
        LevelConfigs =
        [
            new LevelConfig(TokensNumber: 10, Money: 100, ItemConfig: null),
            new LevelConfig(TokensNumber: 20, Money: 150, ItemConfig: null),
            new LevelConfig(TokensNumber: 30, Money: 250, ItemConfig: null),
            new LevelConfig(TokensNumber: 45, Money: 400, ItemConfig: null),
            new LevelConfig(TokensNumber: 60, Money: 600, ItemConfig: null),
        ],
    };

    private static BuildingConfig Cell(int number, int price) => Building($"Cell {number}", BuildingsType.Cell, price);

    private static BuildingConfig Building(string id, BuildingsType type, int price) => new()
    {
        Id = id,
        Name = id,
        Type = type,
        Price = price,
        LocalizedName = new LocalizedString(BuildingNamesTable, id),
        BuildingPinText = new LocalizedString(BuildingNamesTable, id + " Pin"),
    };
}

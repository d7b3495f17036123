namespace Turnkey.Game.Saving;

/// <summary>The lasting state of the game, saved as "GameData.json"; a new game is this record as constructed.</summary>
public sealed class GameData
{
    public List<PrisonerData> prisoners = [];
    public List<CellData> cells = [];
    public List<BuildingData> builtBuildingsData = [];
    public int money;
    public int nextPrisonerId;

    /// <summary>The player level, from 0; shown one higher.</summary>
    public int levelNumber;
    public int currentTokens;

    /// <summary>The prison level, an index into the prison's levels.</summary>
    public int prisonLevel;
    public int prisonersReleased;

    /// <summary>The day number, from 1.</summary>
    public int currentDay = 1;
}

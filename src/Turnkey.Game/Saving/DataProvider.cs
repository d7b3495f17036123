using Merrowpack.Extensions;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Logging;

namespace Turnkey.Game.Saving;

/// <summary>
/// The saved game: the lasting record (money, levels, buildings, cells, prisoners, day) and where the day stands.
/// Both are read when the object wakes and are the truth from then on; every change rewrites its file whole.
/// A damaged file is set aside by the store and the last good copy, or a new game, is loaded instead.
/// </summary>
public sealed class DataProvider : Component
{
    public const string GameDataFileName = "GameData.json";
    public const string DayProgressFileName = "PrisonDayProgressData.json";

    private FileStore? files;
    private GameData _gameData = new();
    private PrisonDayProgressData _prisonDayProgressData = new();

    public required PlayerLevelConfig PlayerLevelConfig { get; init; }

    public required PrisonData PrisonData { get; init; }

    /// <summary>Where the files live; the data folder unless a test gives another.</summary>
    public FileStore Files
    {
        get => files ??= DataFolder.Store;
        init => files = value;
    }

    public event Action<int>? OnMoneyCountChanged;

    /// <summary>Raised with the number of buildings the previous ready-to-build list held.</summary>
    public event Action<int>? OnCurrentReadyToBuildUpdated;

    public event Action? OnPrisonLevelUpdated;

    /// <summary>Raised with the new player level, from 0.</summary>
    public event Action<int>? OnPlayerLevelUpdated;

    /// <summary>The buildings of the current prison level not yet built whose price the money covers.</summary>
    public BuildingConfig[]? CurrentReadyToBuild { get; private set; }

    public PrisonData CurrentPrisonData => PrisonData;

    public int StartPrisonersCount => PrisonData.StartPrisonersCount;

    public int StartWaitingForAcceptPrisonersCount => PrisonData.StartWaitingForAcceptPrisonersCount;

    public int NextPrisonerID => _gameData.nextPrisonerId;

    internal GameData GameData => _gameData;

    internal PrisonDayProgressData DayProgress => _prisonDayProgressData;

    protected override void Awake()
    {
        var mended = new List<string>();
        _gameData = Files.Read(GameDataFileName, bytes =>
        {
            var data = SavedGameCheck.Checked(JsonData.Deserialize<GameData>(bytes));
            mended = SavedGameCheck.Mend(data, PrisonData);
            return data;
        }) ?? new GameData();
        if (mended.Count > 0)
        {
            // The file as it was goes aside, and the mended record takes its place at once.
            Files.SetAside(GameDataFileName, string.Join("; ", mended));
            SaveData();
        }

        _prisonDayProgressData = Files.Read(DayProgressFileName, bytes => SavedGameCheck.Checked(JsonData.Deserialize<PrisonDayProgressData>(bytes)))
            ?? new PrisonDayProgressData();

        foreach (var building in PrisonData.StartedBuildings)
        {
            if (!IsBuilt(building))
            {
                SetBuildingBuilt(building);
            }
        }

        UpdateReadyToBuild(false);
    }

    /// <summary>
    /// Reads the saved day again, refusing what <paramref name="check"/> refuses (by throwing) as well as what
    /// cannot be read: a refused file is set aside like a damaged one, and its last good copy or a new day used.
    /// </summary>
    public void CheckDayProgress(Func<PrisonDayProgressData, PrisonDayProgressData> check)
    {
        if (!Files.Exists(DayProgressFileName))
        {
            return;
        }

        _prisonDayProgressData = Files.Read(DayProgressFileName, bytes => check(SavedGameCheck.Checked(JsonData.Deserialize<PrisonDayProgressData>(bytes))))
            ?? new PrisonDayProgressData();
    }

    public void SaveData() => Files.Write(GameDataFileName, JsonData.Serialize(_gameData));

    public void SaveDayProgress() => Files.Write(DayProgressFileName, JsonData.Serialize(_prisonDayProgressData));

    // Day progress

    public void SetDayStagesId(List<string> dayStagesId)
    {
        _prisonDayProgressData.StagesId = dayStagesId;
        SaveDayProgress();
    }

    public void UpdateProgress(int currentStageId, string playerRoomId, List<PrisonerDayProgressData> dayProgressDatas)
    {
        _prisonDayProgressData.PlayerRoomId = playerRoomId;
        _prisonDayProgressData.CurrentStageIndex = currentStageId;
        _prisonDayProgressData.PrisonersDayProgressData = dayProgressDatas;
        SaveDayProgress();
    }

    public int GetCurrentStageIndex() => _prisonDayProgressData.CurrentStageIndex;

    public string GetPlayerRoomId() => _prisonDayProgressData.PlayerRoomId;

    public int GetDayStagesCount() => _prisonDayProgressData.StagesId.Count;

    /// <summary>The stored list itself: changing it changes the record, saved at the next day-progress save.</summary>
    public List<string> GetDayStages() => _prisonDayProgressData.StagesId;

    public PrisonerDayProgressData? GetPrisonerDayProgressData(int prisonerId) =>
        _prisonDayProgressData.PrisonersDayProgressData.Find(p => p.PrisonerId == prisonerId);

    // Prison levels

    public int GetPrisonLevel() => _gameData.prisonLevel;

    public int GetPrisonLevelsNumber() => PrisonData.LevelDatas.Length;

    public PrisonLevelData GetCurrentPrisonLevelData() => PrisonData.LevelDatas[_gameData.prisonLevel];

    // Money

    public int GetMoneyCount() => _gameData.money;

    public bool IsMoneyEnough(int price) => _gameData.money >= price;

    public bool CanBuild(BuildingConfig config) => _gameData.money >= config.Price;

    /// <summary>Adds money, up to the most a count can hold; a negative amount is refused.</summary>
    public void IncreaseMoney(int count, bool handleReadyToBuild)
    {
        if (IsRefusedMoney(count, nameof(IncreaseMoney)))
        {
            return;
        }

        _gameData.money = (int)Math.Min(int.MaxValue, (long)_gameData.money + count);
        AfterMoneyChanged(handleReadyToBuild);
    }

    /// <summary>Sets the money; a negative amount is refused.</summary>
    public void SetMoney(int count, bool handleReadyToBuild)
    {
        if (IsRefusedMoney(count, nameof(SetMoney)))
        {
            return;
        }

        _gameData.money = count;
        AfterMoneyChanged(handleReadyToBuild);
    }

    /// <summary>Spends money when there is enough; a negative amount is refused.</summary>
    public void DecreaseMoney(int count)
    {
        if (IsRefusedMoney(count, nameof(DecreaseMoney)))
        {
            return;
        }

        if (_gameData.money < count)
        {
            MVDebug.Log("Not enough money", MVLogLayers.Common, MVLogMessageType.Info, tag: nameof(DataProvider));
            return;
        }

        _gameData.money -= count;
        AfterMoneyChanged(handleReadyToBuild: true);
    }

    private static bool IsRefusedMoney(int count, string operation)
    {
        if (count >= 0)
        {
            return false;
        }

        Log.Error($"{operation} was given {count} money; an amount below zero is refused and the money stays as it was");
        return true;
    }

    private void AfterMoneyChanged(bool handleReadyToBuild)
    {
        OnMoneyCountChanged?.Invoke(_gameData.money);
        if (handleReadyToBuild)
        {
            UpdateReadyToBuild(true);
        }

        SaveData();
    }

    // Buildings

    public bool IsBuilt(BuildingConfig config) =>
        _gameData.builtBuildingsData.Exists(b => string.Equals(b.id, config.Id, StringComparison.Ordinal));

    public bool SetBuildingBuilt(BuildingConfig config)
    {
        if (IsBuilt(config))
        {
            MVDebug.LogError($"Building {config.Name} is already built", MVLogLayers.Common);
            return false;
        }

        _gameData.builtBuildingsData.Add(new BuildingData { id = config.Id });
        if (config.Type == BuildingsType.Cell)
        {
            _gameData.cells.Add(new CellData { CellId = config.Id });
        }

        SaveData();
        return true;
    }

    public BuildingBuildResult Build(BuildingConfig config)
    {
        if (_gameData.money < config.Price)
        {
            MVDebug.LogError($"Not enough money to build {config.Name}", MVLogLayers.Common);
            return default;
        }

        if (!SetBuildingBuilt(config))
        {
            return default;
        }

        DecreaseMoney(config.Price);
        BuildingBuildResult result;
        if (GetNumberOfBuiltBuildingsForCurrentLevel() == GetCurrentPrisonLevelData().BuildingConfigs.Length)
        {
            var rises = _gameData.prisonLevel < GetPrisonLevelsNumber() - 1;
            if (rises)
            {
                _gameData.prisonLevel++;
                OnPrisonLevelUpdated?.Invoke();
                SaveData();
            }

            result = new BuildingBuildResult(true, true, rises);
        }
        else
        {
            result = new BuildingBuildResult(true, false, false);
        }

        UpdateReadyToBuild(true);
        return result;
    }

    public int GetNumberOfBuiltBuildingsForCurrentLevel() =>
        GetCurrentPrisonLevelData().BuildingConfigs.Count(IsBuilt);

    public int GetLevelForBuilding(BuildingConfig config) =>
        Array.FindIndex(PrisonData.LevelDatas, level => Array.IndexOf(level.BuildingConfigs, config) >= 0);

    public void UpdateReadyToBuild(bool notifyObservers)
    {
        var ready = GetCurrentPrisonLevelData().BuildingConfigs.Where(b => !IsBuilt(b) && CanBuild(b)).ToArray();
        var previous = CurrentReadyToBuild;
        var unchanged = previous is not null && previous.Length == ready.Length && previous.All(b => Array.IndexOf(ready, b) >= 0);
        CurrentReadyToBuild = ready;
        if (!unchanged && notifyObservers)
        {
            OnCurrentReadyToBuildUpdated?.Invoke(previous?.Length ?? 0);
        }
    }

    // Tokens and player level

    public LevelData GetCurrentLevelData()
    {
        var level = PlayerLevelConfig.GetLevelDataForLevel(_gameData.levelNumber);
        return new LevelData(_gameData.currentTokens, _gameData.levelNumber + 1, level.TokensNumber, level.Money, level.ItemConfig);
    }

    /// <summary>Adds tokens and gains at most one level; the caller saves afterwards.</summary>
    public RevieveTokensResult ReceiveTokens(int tokens)
    {
        _gameData.currentTokens += tokens;
        var goal = PlayerLevelConfig.GetLevelDataForLevel(_gameData.levelNumber).TokensNumber;
        if (_gameData.currentTokens < goal)
        {
            return new RevieveTokensResult(false, GetCurrentLevelData(), 0);
        }

        _gameData.levelNumber++;
        if (goal != 0)
        {
            _gameData.currentTokens %= goal;
        }

        OnPlayerLevelUpdated?.Invoke(_gameData.levelNumber);
        return new RevieveTokensResult(true, GetCurrentLevelData(), goal);
    }

    public void DecreaseTokens(int tokens)
    {
        _gameData.currentTokens = Math.Max(0, _gameData.currentTokens - tokens);
        SaveData();
    }

    // Prisoners

    public void AddPrisonerData(PrisonerData data)
    {
        _gameData.prisoners.Add(data);
        _gameData.nextPrisonerId++;
        SaveData();
    }

    public PrisonerData? GetPrisonerData(int prisonerID) => _gameData.prisoners.Find(p => p.ID == prisonerID);

    public void OnPrisonerAccepted(int prisonerID)
    {
        var prisoner = GetPrisonerData(prisonerID) ?? throw new ArgumentException($"No prisoner has id {prisonerID}", nameof(prisonerID));
        prisoner.IsAccepted = true;
        SaveData();
    }

    /// <summary>One day less for each of the given (stored) records.</summary>
    public void DescreaseDaysForPrisoners(PrisonerData[] prisoners)
    {
        foreach (var prisoner in prisoners)
        {
            prisoner.DaysLeft--;
        }

        SaveData();
    }

    public int GetPrisonersReleased() => _gameData.prisonersReleased;

    public void ReleasePrisoner(int prisonerID)
    {
        var cell = _gameData.cells.Find(c => c.FirstPrisonerID == prisonerID || c.SecondPrisonerID == prisonerID)
            ?? throw new ArgumentException($"No cell holds prisoner {prisonerID}", nameof(prisonerID));
        if (cell.FirstPrisonerID == prisonerID)
        {
            cell.FirstPrisonerID = CellData.EmptyPlace;
        }
        else
        {
            cell.SecondPrisonerID = CellData.EmptyPlace;
        }

        var index = _gameData.prisoners.FindIndex(p => p.ID == prisonerID);
        if (index >= 0)
        {
            _gameData.prisoners.RemoveAt(index);
        }

        _gameData.prisonersReleased++;
        SaveData();
    }

    // Cells

    /// <summary>The stored list itself.</summary>
    public List<CellData> GetBuiltCellsData() => _gameData.cells;

    public CellData? GetCellData(string cellId) => _gameData.cells.Find(c => string.Equals(c.CellId, cellId, StringComparison.Ordinal));

    public void UpdateCellData(CellData data)
    {
        var index = _gameData.cells.FindIndex(c => string.Equals(c.CellId, data.CellId, StringComparison.Ordinal));
        if (index < 0)
        {
            throw new ArgumentException($"No cell has id {data.CellId}", nameof(data));
        }

        _gameData.cells[index] = data;
        SaveData();
    }

    /// <summary>A random empty cell; failing that, a random cell with only its first place taken; else none.</summary>
    public CellData? TryGetFreeCellData()
    {
        var empty = _gameData.cells.FindAll(c => c.FirstPrisonerID < 0 && c.SecondPrisonerID < 0);
        if (empty.Count == 0)
        {
            empty = _gameData.cells.FindAll(c => c.FirstPrisonerID >= 0 && c.SecondPrisonerID < 0);
        }

        return empty.RandomObject();
    }

    // Day

    public int GetCurrentDay() => _gameData.currentDay;

    public void IncreaseDay()
    {
        _gameData.currentDay++;
        SaveData();
    }
}

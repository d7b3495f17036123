namespace Turnkey.Game.Configs;

/// <summary>What kind of building a bought or starting building is; a cell gets a cell record when built.</summary>
public enum BuildingsType
{
    Purchasing = 0,
    Cell = 1,
    Kitchen = 2,
    Workshop = 3,
    Bar = 4,
}

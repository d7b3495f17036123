namespace Turnkey.Game.Configs.Icons;

/// <summary>The kinds of task the task list shows an icon for.</summary>
public enum TaskType
{
    Accept = 0,
    Built = 1,
    Feed = 2,
    Collect = 3,
    Release = 4,
    TakeToYard = 5,
    Barbells = 6,
    Basketball = 7,
    Guitar = 8,
    HealUp = 9,
    Boxing = 10,
    Read = 11,
    Toilet = 12,
    Parcel = 13,
    Combat = 14,
    Transfer = 15,
    HorizontalBars = 16,
}

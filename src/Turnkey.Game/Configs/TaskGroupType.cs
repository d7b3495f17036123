namespace Turnkey.Game.Configs;

/// <summary>Whether a task concerns one prisoner or a group.</summary>
public enum TaskGroupType
{
    Single = 0,
    Group = 1,
}

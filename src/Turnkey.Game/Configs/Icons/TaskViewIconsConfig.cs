using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The icons of the kinds of task.</summary>
public sealed class TaskViewIconsConfig
{
    public TaskViewIcon[] TaskViewIcons { get; init; } = [];

    /// <summary>The icon of the first entry of that kind; none when there is none.</summary>
    public Sprite? GetIcon(TaskType taskType)
    {
        foreach (var entry in TaskViewIcons)
        {
            if (entry.TaskType == taskType)
            {
                return entry.Icon;
            }
        }

        return null;
    }
}

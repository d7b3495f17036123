using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs.Icons;

/// <summary>The icon of one kind of task.</summary>
public readonly record struct TaskViewIcon(TaskType TaskType, Sprite? Icon);

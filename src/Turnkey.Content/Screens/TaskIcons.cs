/*
 * Builds the one config that maps a TaskType to the sprite shown for it. HudIcons.Painted makes
 * each sprite from a name and a Material icon glyph, so these pictures come from the same painter
 * as TaskListIcons. The extern alias keeps the icon package's types under their own root, and C#
 * wants it before the using lines.
 */
extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using Turnkey.Game.Configs.Icons;

namespace Turnkey.Content.Screens;

/// <summary>The icon of each kind of task on the HUD's task list, drawn like the HUD's other icons.</summary>
public static class TaskIcons
{
    /// <summary>
    /// The initialiser runs once and the same config object is handed out on each read, so a change
    /// made to it reaches all its holders. The pairs are written by hand: a new TaskType gets no
    /// icon here until a line is added for it.
    /// </summary>
    public static TaskViewIconsConfig Config { get; } = new()
    {
        TaskViewIcons =
        [
            new(TaskType.Accept, HudIcons.Painted("Task Accept", MaterialIconKind.AccountPlus)),
            new(TaskType.Built, HudIcons.Painted("Task Built", MaterialIconKind.HammerWrench)),
            new(TaskType.Feed, HudIcons.Painted("Task Feed", MaterialIconKind.SilverwareForkKnife)),
            new(TaskType.Collect, HudIcons.Painted("Task Collect", MaterialIconKind.Lock)),
            new(TaskType.Release, HudIcons.Painted("Task Release", MaterialIconKind.ExitRun)),
            new(TaskType.TakeToYard, HudIcons.Painted("Task Take To Yard", MaterialIconKind.LockOpenVariant)),
            new(TaskType.Barbells, HudIcons.Painted("Task Barbells", MaterialIconKind.Dumbbell)),
            new(TaskType.Basketball, HudIcons.Painted("Task Basketball", MaterialIconKind.Basketball)),
            new(TaskType.Guitar, HudIcons.Painted("Task Guitar", MaterialIconKind.GuitarAcoustic)),
            new(TaskType.HealUp, HudIcons.Painted("Task Heal Up", MaterialIconKind.Pill)),
            new(TaskType.Boxing, HudIcons.Painted("Task Boxing", MaterialIconKind.BoxingGlove)),
            new(TaskType.Read, HudIcons.Painted("Task Read", MaterialIconKind.BookOpenVariant)),
            new(TaskType.Toilet, HudIcons.Painted("Task Toilet", MaterialIconKind.Toilet)),
            new(TaskType.Parcel, HudIcons.Painted("Task Parcel", MaterialIconKind.PackageVariantClosed)),
            new(TaskType.Combat, HudIcons.Painted("Task Combat", MaterialIconKind.SwordCross)),
            new(TaskType.Transfer, HudIcons.Painted("Task Transfer", MaterialIconKind.HumanMaleMale)),
            new(TaskType.HorizontalBars, HudIcons.Painted("Task Horizontal Bars", MaterialIconKind.WeightLifter)),
        ],
    };
}

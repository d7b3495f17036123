extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using Turnkey.Game.Configs.Icons;

namespace Turnkey.Content.Screens;

/// <summary>The icon of each kind of task on the HUD's task list, drawn like the HUD's other icons.</summary>
public static class TaskIcons
{
    public static TaskViewIconsConfig Config { get; } = new()
    {
        TaskViewIcons =
        [
            new(TaskType.Accept, HudIcons.Paint("Task Accept", MaterialIconKind.AccountPlus)),
            new(TaskType.Built, HudIcons.Paint("Task Built", MaterialIconKind.HammerWrench)),
            new(TaskType.Feed, HudIcons.Paint("Task Feed", MaterialIconKind.SilverwareForkKnife)),
            new(TaskType.Collect, HudIcons.Paint("Task Collect", MaterialIconKind.Lock)),
            new(TaskType.Release, HudIcons.Paint("Task Release", MaterialIconKind.ExitRun)),
            new(TaskType.TakeToYard, HudIcons.Paint("Task Take To Yard", MaterialIconKind.LockOpenVariant)),
            new(TaskType.Barbells, HudIcons.Paint("Task Barbells", MaterialIconKind.Dumbbell)),
            new(TaskType.Basketball, HudIcons.Paint("Task Basketball", MaterialIconKind.Basketball)),
            new(TaskType.Guitar, HudIcons.Paint("Task Guitar", MaterialIconKind.GuitarAcoustic)),
            new(TaskType.HealUp, HudIcons.Paint("Task Heal Up", MaterialIconKind.Pill)),
            new(TaskType.Boxing, HudIcons.Paint("Task Boxing", MaterialIconKind.BoxingGlove)),
            new(TaskType.Read, HudIcons.Paint("Task Read", MaterialIconKind.BookOpenVariant)),
            new(TaskType.Toilet, HudIcons.Paint("Task Toilet", MaterialIconKind.Toilet)),
            new(TaskType.Parcel, HudIcons.Paint("Task Parcel", MaterialIconKind.PackageVariantClosed)),
            new(TaskType.Combat, HudIcons.Paint("Task Combat", MaterialIconKind.SwordCross)),
            new(TaskType.Transfer, HudIcons.Paint("Task Transfer", MaterialIconKind.HumanMaleMale)),
            new(TaskType.HorizontalBars, HudIcons.Paint("Task Horizontal Bars", MaterialIconKind.WeightLifter)),
        ],
    };
}

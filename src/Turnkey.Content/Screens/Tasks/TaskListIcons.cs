/*
 * Paints the glyphs that the task list, the prisoner panels and the task-done banner share, once
 * when the class is first used, so each use of an icon shows the same sprite.
 */
extern alias MaterialIcons;

using MaterialIcons::Material.Icons;
using Turnkey.Engine.UI;

namespace Turnkey.Content.Screens.Tasks;

/// <summary>The task list's own icons, drawn like the HUD's others.</summary>
public static class TaskListIcons
{
    public static Sprite Check { get; } = HudIcons.Painted("Check", MaterialIconKind.CheckBold);

    public static Sprite Token { get; } = HudIcons.Painted("Token", MaterialIconKind.StarFourPoints);

    public static Sprite Follow { get; } = HudIcons.Painted("Follow", MaterialIconKind.AccountArrowLeft);

    public static Sprite Enemy { get; } = HudIcons.Painted("Enemy", MaterialIconKind.BoxingGlove);
}

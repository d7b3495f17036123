using Gantrel.DevPanel.Options;
using Gantrel.DevPanel.Widgets;
using Gantrel.DevPanel.Widgets.Common;

namespace Gantrel.DevPanel.Behaviours;

/// <summary>
/// The "Options" section: one folded group per category of the options service, one button per option, in the
/// order the options came, so that the section fits the panel however many there are. Options registered after
/// the panel was built get their buttons as they come.
/// </summary>
public sealed class OptionsBehaviour : DevMenuBehaviour
{
    public const string SectionName = "Options";

    private readonly Dictionary<string, GroupWidget?> groups = [];
    private readonly HashSet<(string Category, string Name)> shown = [];

    public override void SetWidgets()
    {
        if (DebugOptionsService.Instance is not { } service)
        {
            return;
        }

        foreach (var option in service.Options.OrderBy(o => o.SortPriority))
        {
            Show(option);
        }

        service.OptionAdded += Show;
    }

    private void Show(OptionDefinition option)
    {
        if (!shown.Add((option.Category, option.Name)))
        {
            return;
        }

        Menu.BeginGroup(SectionName);
        if (!groups.TryGetValue(option.Category, out var group))
        {
            group = GroupWidget.Create(Menu, option.Category, isCollapsed: true);
            groups[option.Category] = group;
        }

        var category = option.Category;
        var name = option.Name;
        ButtonWidget.Create(Menu, null, name, () => DebugOptionsService.Instance?.Run(category, name), group);
        Menu.EndGroup();
    }
}

using System.Collections;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets;

/// <summary>A collapsible box of widgets in a section: a header that folds and unfolds it, and the widgets nested in it.</summary>
public class GroupWidget : Widget
{
    private const string Expanded = "\u2212";
    private const string Folded = "+";

    private readonly List<Widget> nestedWidgets = [];
    private ContentSizeFitter? sizeFitter;
    private bool isCollapsed;

    /// <summary>Where nested widgets are placed.</summary>
    public required Transform Container { get; init; }

    /// <summary>The part hidden while the group is collapsed.</summary>
    public required GameObject GroupObject { get; init; }

    /// <summary>The header button that folds and unfolds the group.</summary>
    public Button? FoldButton { get; init; }

    /// <summary>The sign on the header that tells whether the group is open.</summary>
    public UiText? FoldSign { get; init; }

    public IReadOnlyList<Widget> NestedWidgets => nestedWidgets;

    /// <summary>How many times the section's content was asked to fit its height again.</summary>
    public int RefitCount { get; private set; }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            GroupObject.SetActive(!value);
            if (FoldSign is not null)
            {
                FoldSign.Value = value ? Folded : Expanded;
            }

            RedrawRootLayout();
        }
    }

    public static GroupWidget? Create(DevMenu devMenu, string? label = null, bool isCollapsed = true, GroupWidget? group = null, params Widget?[] nestedWidgets)
    {
        if (devMenu.AddWidget<GroupWidget>(label) is not { } widget)
        {
            return null;
        }

        widget.IsCollapsed = isCollapsed;
        group?.AddNestedWidget(widget);
        widget.AddNestedWidget(nestedWidgets);
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        sizeFitter = section.Container?.Content.GameObject.GetComponent<ContentSizeFitter>();
        nestedWidgets.Clear();
        FoldButton?.OnClick.AddListener(() => IsCollapsed = !IsCollapsed);
        IsCollapsed = true;
    }

    public void SetActive(bool state) => IsCollapsed = !state;

    /// <summary>Moves the widgets under the group's container, in order; absent ones are left out.</summary>
    public void AddNestedWidget(params Widget?[] widgets)
    {
        foreach (var widget in widgets)
        {
            if (widget is null)
            {
                continue;
            }

            nestedWidgets.Add(widget);
            widget.Transform.SetParent(Container, keepWorld: false);
        }
    }

    /// <summary>Asks the section's content to fit its height again at the end of this frame, while the group shows.</summary>
    public void RedrawRootLayout()
    {
        if (IsActiveAndEnabled && GameObject.ActiveInHierarchy)
        {
            StartRoutine(Refit());
        }
    }

    private IEnumerator Refit()
    {
        yield return null;
        RefitCount++;
        if (sizeFitter is not null)
        {
            sizeFitter.VerticalFit = FitMode.Unconstrained;
            sizeFitter.VerticalFit = FitMode.PreferredSize;
        }
    }
}

/*
 * Keeps sections, their buttons and their scroll views under matching indexes and shows one view
 * while hiding the others. Sections go in first through AddSection, whose caller must pass the new
 * scroll view on to the section with SetSectionContainer, because InitializeTabs reads it back
 * from Container. Initialize then builds the buttons and opens the default tab, and later clicks
 * come back to Select with the index stored for that button.
 */
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Other;

/// <summary>The panel's tabs: one button and one scroll view per section, one of them shown at a time.</summary>
public sealed class TabControl : Component
{
    private readonly List<Section> sections = [];
    private TabButton[] tabsButtons = [];
    private ScrollRect?[] tabs = [];

    public required UiText HeaderText { get; init; }

    public required RectTransform TabsButtonsContent { get; init; }

    public required RectTransform TabsContent { get; init; }

    public required Template TabButtonPrototype { get; init; }

    public required Template TabRectPrototype { get; init; }

    public IReadOnlyList<Section> Sections => sections;

    public IReadOnlyList<TabButton> TabsButtons => tabsButtons;

    /// <summary>
    /// Stays -1 until Select accepts an index.
    /// </summary>
    public int SelectedIndex { get; private set; } = -1;

    public void Initialize(int defaultSelectedIndex = 0)
    {
        InitializeTabs();
        Select(defaultSelectedIndex);
    }

    public void InitializeTabs()
    {
        var built = new List<TabButton>(sections.Count);
        tabs = new ScrollRect?[sections.Count];
        for (var i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            var clone = TabButtonPrototype.Instantiate(Scene(), TabsButtonsContent.Transform);
            if (clone.GetComponent<TabButton>() is not { } tabButton)
            {
                Log.Error("Button prototype does not contains Button component!");
                break;
            }

            // Each listener needs its own copy, since all closures would share the loop variable.
            // With three sections, every button would otherwise call Select(3), which is refused.
            var index = i;
            tabButton.Button.PressedScale = 1f;
            if (tabButton.Caption is not null)
            {
                tabButton.Caption.Value = section.Name;
            }

            tabButton.Button.OnClick.AddListener(() => Select(index));
            built.Add(tabButton);
            tabs[i] = section.Container;
        }

        tabsButtons = [.. built];
    }

    public void Select(int index)
    {
        // The range is that of the built buttons, and an index outside it leaves the current
        // selection as it was.
        if (index < 0 || index >= tabsButtons.Length)
        {
            return;
        }

        foreach (var button in tabsButtons)
        {
            button.Button.Interactable = true;
            button.SetButtonSelection(false);
        }

        // The button of the open tab is disabled, so only the other tabs can be clicked.
        tabsButtons[index].Button.Interactable = false;
        tabsButtons[index].SetButtonSelection(true);
        HeaderText.Value = sections[index].Name;
        foreach (var tab in tabs)
        {
            tab?.GameObject.SetActive(false);
        }

        tabs[index]?.GameObject.SetActive(true);
        SelectedIndex = index;
    }

    /// <summary>Adds a section and gives back the new scroll view made for it.</summary>
    public void AddSection(Section section, out ScrollRect? container)
    {
        sections.Add(section);
        var clone = TabRectPrototype.Instantiate(Scene(), TabsContent.Transform);
        container = clone.GetComponent<ScrollRect>();
    }

    private Scene Scene() => GameObject.Scene ?? throw new InvalidOperationException("The tab control is not in a scene");
}

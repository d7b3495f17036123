using Gantrel.DevPanel.Widgets;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Sections;

/// <summary>One tab of the developer panel: its name, the widgets declared into it, and the scroll view they sit in.</summary>
public sealed class Section(string name)
{
    /// <summary>The key of the section, its tab text and the first part of its widgets' IDs.</summary>
    public string Name { get; } = name;

    public List<Widget> Widgets { get; } = [];

    public ScrollRect? Container { get; private set; }

    /// <summary>Sets the scroll view once; a second one is refused and logged.</summary>
    public void SetSectionContainer(ScrollRect container)
    {
        if (Container is not null)
        {
            Log.Error("Section " + Name + " already contains Container!");
            return;
        }

        Container = container;
    }

    /// <summary>Clones <paramref name="template"/> into this section, labels it and gives back its widget, or none when the clone carries no <typeparamref name="T"/>.</summary>
    public T? AddWidget<T>(Template template, string? label = "")
        where T : Widget
    {
        if (Container is null)
        {
            Log.Error("Section " + Name + " has no container to place " + typeof(T).Name + " in.");
            return null;
        }

        var clone = template.Instantiate(Container.GameObject.Scene ?? throw new InvalidOperationException("The section's view is not in a scene"), Container.Content.Transform);
        if (clone.GetComponent<T>() is not { } widget)
        {
            Log.Error("The template " + template.Name + " carries no " + typeof(T).Name + ".");
            clone.Destroy();
            return null;
        }

        widget.Initialize(this);
        widget.Label = label;
        Widgets.Add(widget);
        return widget;
    }

    public override string ToString() => Name;
}

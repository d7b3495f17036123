using System.Globalization;
using System.Numerics;
using Gantrel.DevPanel.Look;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets;

/// <summary>
/// An element of the developer panel: cloned from its template into a section, known there by its section, its
/// type and its position (<see cref="ID"/>), with an optional label.
/// </summary>
public abstract class Widget : Component
{
    private static readonly Color32 NoColor = Color32.Clear;

    /// <summary>The label text element; a widget may have none.</summary>
    public UiText? LabelText { get; init; }

    /// <summary>The part beside the label that holds the control; it takes the label's room while the label is empty.</summary>
    public RectTransform? Body { get; init; }

    public Section? RootSection { get; private set; }

    /// <summary>Position in the section, or the overlay index for overlay widgets.</summary>
    public int IndexInSection { get; protected set; }

    public virtual bool UseDefaultColors => true;

    /// <summary>"{section}_{full type name}_{index}": the widget's key in the preferences.</summary>
    public string ID => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", RootSection?.Name, GetType().FullName, IndexInSection);

    public string? Label
    {
        get => LabelText?.Value;
        set
        {
            if (LabelText is null)
            {
                return;
            }

            LabelText.Value = value ?? "";
            var hasLabel = !string.IsNullOrEmpty(value);
            LabelText.GameObject.SetActive(hasLabel);
            if (Body is not null)
            {
                Body.AnchorMin = new Vector2(hasLabel ? PanelLook.LabelShare : 0f, Body.AnchorMin.Y);
                Body.OffsetMin = new Vector2(hasLabel ? PanelLook.Gap : PanelLook.Inset, Body.OffsetMin.Y);
            }
        }
    }

    public Color32 LabelColor
    {
        get => LabelText?.Color ?? NoColor;
        set
        {
            if (LabelText is not null)
            {
                LabelText.Color = value;
            }
        }
    }

    /// <summary>Learns the section and the position in it; called before the widget joins the section's list.</summary>
    public virtual void Initialize(Section section)
    {
        RootSection = section;
        IndexInSection = section.Widgets.Count;
        if (UseDefaultColors)
        {
            ApplyDefaultColors();
        }
    }

    /// <summary>Gives the label the panel's text colour and outline colour.</summary>
    public void ApplyDefaultColors()
    {
        if (LabelText is null)
        {
            return;
        }

        var settings = DevMenuSettings.Instance;
        LabelText.Color = settings.TextColor;
        LabelText.Outline = new OutlineStyle(settings.OutlineColor, LabelText.Outline?.Width ?? PanelLook.Outline);
    }
}

namespace Gantrel.DevPanel.Widgets.Common;

/// <summary>The two faces of a text field.</summary>
public enum FontStyle
{
    Proportional = 0,
    Monospaced = 1,
}

namespace Gantrel.DevPanel.Widgets;

/// <summary>The base of a widget's stored payload.</summary>
public class WidgetData;

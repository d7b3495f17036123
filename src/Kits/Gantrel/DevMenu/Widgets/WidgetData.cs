namespace Gantrel.DevPanel;

/// <summary>The base of a widget's stored payload.</summary>
public class WidgetData;

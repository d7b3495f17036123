namespace Gantrel.DevPanel.Options;

/// <summary>One named action of the options section, filed under a category; lower priorities sort first.</summary>
public sealed record OptionDefinition(string Name, string Category, int SortPriority, Action Action);

namespace Turnkey.Engine.UI.Widgets;

/// <summary>One choice of a dropdown: its words and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);

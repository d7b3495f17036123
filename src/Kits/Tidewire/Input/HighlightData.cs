namespace Tidewire.Input;

/// <summary>A highlighted run of the input line: where it starts and how long it is.</summary>
public readonly record struct HighlightData(int Index, int Length);

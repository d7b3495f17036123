namespace Turnkey.Engine.UI.Layout;

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);

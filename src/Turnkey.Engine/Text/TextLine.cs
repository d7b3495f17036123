namespace Turnkey.Engine.Text;

/// <summary>One laid-out line: the characters it holds (end exclusive, trailing spaces left out) and its width.</summary>
public readonly record struct TextLine(int Start, int End, float Width, bool EndsInEllipsis);

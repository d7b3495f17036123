namespace Turnkey.Engine.UI;

/// <summary>The unstretched edges of a nine-slice sprite, in texture pixels.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}

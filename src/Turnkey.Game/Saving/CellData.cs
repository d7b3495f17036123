namespace Turnkey.Game.Saving;

/// <summary>One built cell and who sleeps in its two places; <see cref="EmptyPlace"/> marks a free one.</summary>
public sealed class CellData
{
    public const int EmptyPlace = -1;

    /// <summary>The id of the cell's building.</summary>
    public string CellId = "";
    public int FirstPrisonerID = EmptyPlace;
    public int SecondPrisonerID = EmptyPlace;
}

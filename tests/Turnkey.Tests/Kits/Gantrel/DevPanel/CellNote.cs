using Gantrel.DevPanel.Widgets;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

/// <summary>A widget that remembers a note for a cell.</summary>
public sealed class CellNote : Widget<CellNote.Note>
{
    public string? Text => Data?.Text;

    public void Write(string text)
    {
        Data = new Note { Text = text, Cell = 3 };
        SaveData();
    }

    /// <summary>The stored note.</summary>
    public sealed class Note : WidgetData
    {
        public string? Text { get; set; }

        public int Cell { get; set; }
    }
}

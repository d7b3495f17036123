using System.Text.Json;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;

namespace Gantrel.DevPanel.Widgets;

/// <summary>
/// A widget that remembers a payload between runs, stored as plain JSON under its <see cref="Widget.ID"/>. A stored
/// value that cannot be read is logged and the widget starts without a payload; the panel goes on.
/// </summary>
public abstract class Widget<TData> : Widget
    where TData : WidgetData
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    protected TData? Data { get; set; }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        Deserialize();
    }

    public virtual void SaveData() => Serialize();

    /// <summary>Writes the payload under the widget's key; the store is not flushed.</summary>
    public void Serialize() => Preferences.SetString(ID, Data is null ? "" : JsonSerializer.Serialize(Data, Json));

    /// <summary>Reads the payload stored under the widget's key; an absent or empty value gives none.</summary>
    public void Deserialize()
    {
        var text = Preferences.HasKey(ID) ? StoredText() : "";
        if (string.IsNullOrEmpty(text))
        {
            Data = null;
            return;
        }

        try
        {
            Data = JsonSerializer.Deserialize<TData>(text, Json);
        }
        catch (JsonException damage)
        {
            Log.Warning($"The stored value of the widget \"{ID}\" cannot be read ({damage.Message}); it starts without one.");
            Data = null;
        }
    }

    private string StoredText()
    {
        var text = Preferences.GetString(ID, "\u0000");
        if (text == "\u0000")
        {
            Log.Warning($"The stored value of the widget \"{ID}\" is not text; it starts without one.");
            return "";
        }

        return text;
    }
}

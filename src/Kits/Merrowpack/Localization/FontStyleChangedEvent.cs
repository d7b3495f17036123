namespace Merrowpack.Localization;

/// <summary>Tells its handlers the font style of the language now in use.</summary>
public sealed class FontStyleChangedEvent
{
    private readonly List<Action<FontStyleConfig>> handlers = [];

    public void AddHandler(Action<FontStyleConfig> handler) => handlers.Add(handler);

    public void RemoveHandler(Action<FontStyleConfig> handler) => handlers.Remove(handler);

    /// <summary>Calls every handler, in the order added, over a snapshot so that a handler may remove itself.</summary>
    public void Raise(FontStyleConfig style)
    {
        foreach (var handler in handlers.ToArray())
        {
            handler(style);
        }
    }
}

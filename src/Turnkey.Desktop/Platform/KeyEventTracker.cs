using Turnkey.Engine.Input;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Turns the window's ordered list of key presses and its held-key state into ordered press and release events,
/// so that a key pressed and let go within one frame still yields both.
/// </summary>
public sealed class KeyEventTracker
{
    private const int KeyCount = (int)Key.Grave + 1;

    private readonly bool[] held = new bool[KeyCount];

    /// <summary>
    /// Adds this frame's events to <paramref name="events"/>: the presses in the order they came, then a release for
    /// every key the tracker holds that <paramref name="isDown"/> no longer reports down.
    /// </summary>
    public void Gather(ReadOnlySpan<Key> pressedInOrder, Func<Key, bool> isDown, List<ButtonEvent> events)
    {
        foreach (var key in pressedInOrder)
        {
            if (key == Key.None)
            {
                continue;
            }

            if (held[(int)key])
            {
                // Pressed again before a release was seen: it was let go in between.
                events.Add(new ButtonEvent((int)key, false));
            }

            events.Add(new ButtonEvent((int)key, true));
            held[(int)key] = true;
        }

        for (var code = 1; code < KeyCount; code++)
        {
            if (held[code] && !isDown((Key)code))
            {
                events.Add(new ButtonEvent(code, false));
                held[code] = false;
            }
        }
    }

    /// <summary>Forgets every held key, as when the window loses focus.</summary>
    public void ReleaseAll() => Array.Clear(held);
}

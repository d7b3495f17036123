using Turnkey.Engine.Input;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Turns the window's ordered list of key presses and its held-key state into ordered press and release events,
/// so that a key pressed and let go within one frame still yields both, however many keys a long frame gathers.
/// </summary>
/// <remarks>
/// The window only lists presses; a release has to be read off the key state at the end of the frame. A key that
/// is up by then was let go before its next press, or, after its last press, before the next key went down: keys
/// tapped one after another in a slow frame keep their taps whole rather than overlapping.
/// </remarks>
public sealed class KeyEventTracker
{
    private const int KeyCount = (int)Key.Grave + 1;
    private const int NotPressed = -1;

    private readonly bool[] held = new bool[KeyCount];
    private readonly int[] lastPress = new int[KeyCount];

    /// <summary>
    /// Adds this frame's events to <paramref name="events"/>: first the release of every key held since an earlier
    /// frame that is now up and was not pressed again, then the presses in the order they came, each tap's release
    /// straight after its press.
    /// </summary>
    public void Gather(ReadOnlySpan<Key> pressedInOrder, Func<Key, bool> isDown, List<ButtonEvent> events)
    {
        Array.Fill(lastPress, NotPressed);
        for (var i = 0; i < pressedInOrder.Length; i++)
        {
            lastPress[(int)pressedInOrder[i]] = i;
        }

        for (var code = 1; code < KeyCount; code++)
        {
            if (held[code] && lastPress[code] == NotPressed && !isDown((Key)code))
            {
                events.Add(new ButtonEvent(code, false));
                held[code] = false;
            }
        }

        for (var i = 0; i < pressedInOrder.Length; i++)
        {
            var code = (int)pressedInOrder[i];
            if (code == (int)Key.None)
            {
                continue;
            }

            if (held[code])
            {
                // Pressed again before a release was seen: it was let go in between.
                events.Add(new ButtonEvent(code, false));
            }

            events.Add(new ButtonEvent(code, true));
            held[code] = true;
            if (lastPress[code] == i && !isDown((Key)code))
            {
                events.Add(new ButtonEvent(code, false));
                held[code] = false;
            }
        }
    }

    /// <summary>
    /// Lets go of every held key, as when the window loses focus: the game sees each release now, since the window
    /// will not report the key's coming up.
    /// </summary>
    public void ReleaseAll(List<ButtonEvent> events)
    {
        for (var code = 1; code < KeyCount; code++)
        {
            if (held[code])
            {
                events.Add(new ButtonEvent(code, false));
                held[code] = false;
            }
        }
    }
}

/*
 * Turns an engine key into the X keysym name that WindowGuardHost puts after keydown or keyup for
 * xdotool; the lookup keeps no state, so a key's press and release get the same name.
 */
using Turnkey.Engine.Input;

namespace Turnkey.Playtest.Autoplay;

/// <summary>The window system's names for the game's keys, as a key-sending tool takes them.</summary>
internal static class XKeys
{
    /// <summary>
    /// The three range arms compute the name from the distance to the range's first member, so they
    /// need A to Z, Digit0 to Digit9 and F1 to F12 each to stay consecutive and in order in Key: F3
    /// lies 2 past F1, and 2 + 1 gives "F3". Letters come out in lower case, the keysym typed
    /// without Shift. A key with no arm throws while the caller is still building its arguments, so
    /// no half-written command is queued.
    /// </summary>
    public static string Name(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => $"F{key - Key.F1 + 1}",
        Key.Space => "space",
        Key.Enter => "Return",
        Key.Escape => "Escape",
        Key.Tab => "Tab",
        Key.Backspace => "BackSpace",
        Key.Delete => "Delete",
        Key.Insert => "Insert",
        Key.Home => "Home",
        Key.End => "End",
        Key.PageUp => "Prior",
        Key.PageDown => "Next",
        Key.LeftShift => "Shift_L",
        Key.RightShift => "Shift_R",
        Key.LeftControl => "Control_L",
        Key.RightControl => "Control_R",
        Key.LeftAlt => "Alt_L",
        Key.RightAlt => "Alt_R",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Minus => "minus",
        Key.Equal => "equal",
        Key.Comma => "comma",
        Key.Period => "period",
        Key.Slash => "slash",
        Key.Backslash => "backslash",
        Key.Semicolon => "semicolon",
        Key.Apostrophe => "apostrophe",
        Key.LeftBracket => "bracketleft",
        Key.RightBracket => "bracketright",
        Key.Grave => "grave",
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The key has no name in the window system"),
    };
}

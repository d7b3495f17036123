/*
 * Holds one list of native and game key pairs and serves it both ways: callers walk the list
 * through All, or look up a single code through FromNative. The list is built first and an array
 * indexed by native code is derived from it, both during type initialisation, and neither is
 * changed afterwards.
 */
using Raylib_cs;
using Turnkey.Engine.Input;

namespace Turnkey.Desktop.Platform;

/// <summary>Translates the window library's key codes to the game's keys and back.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay declared above ToGame: static initialisers run in textual order, and BuildToGame
    /// would meet a null list if it ran first.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Key)[] Pairs = BuildPairs();

    private static readonly Key[] ToGame = BuildToGame();

    /// <summary>Every key the game reads, with its native code.</summary>
    public static ReadOnlySpan<(KeyboardKey Native, Key Key)> All => Pairs;

    /// <summary>The game's key for a native code, or <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key FromNative(int native) => native > 0 && native < ToGame.Length ? ToGame[native] : Key.None;

    private static (KeyboardKey, Key)[] BuildPairs()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Counts on the letters being consecutive in both enums, so one offset serves both sides:
        // i = 2 pairs C with C.
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        // Enter and KpEnter share one game key, so All yields Key.Enter twice, and a search by
        // game key can meet either native code.
        pairs.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Backslash, Key.Backslash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Grave, Key.Grave),
        ]);
        return [.. pairs];
    }

    private static Key[] BuildToGame()
    {
        // Ends as one more than the highest native code, so that code is itself a valid index: a
        // highest code of 346 gives 347 slots.
        var size = 0;
        foreach (var (native, _) in Pairs)
        {
            size = Math.Max(size, (int)native + 1);
        }

        var table = new Key[size];
        foreach (var (native, key) in Pairs)
        {
            table[(int)native] = key;
        }

        return table;
    }
}

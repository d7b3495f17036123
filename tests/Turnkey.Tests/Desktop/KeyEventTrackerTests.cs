using Turnkey.Desktop.Platform;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Desktop;

public sealed class KeyEventTrackerTests
{
    private readonly KeyEventTracker tracker = new();
    private readonly HashSet<Key> down = [];
    private readonly List<ButtonEvent> events = [];

    private List<string> Frame(params Key[] pressedInOrder)
    {
        events.Clear();
        tracker.Gather(pressedInOrder, down.Contains, events);
        return [.. events.Select(e => $"{(e.IsDown ? "+" : "-")}{(Key)e.Code}")];
    }

    [Fact]
    public void A_tap_inside_one_frame_is_both_a_press_and_a_release()
    {
        Assert.Equal(["+E", "-E"], Frame(Key.E));
    }

    [Fact]
    public void A_held_key_is_released_in_the_frame_it_comes_up()
    {
        down.Add(Key.W);
        Assert.Equal(["+W"], Frame(Key.W));
        Assert.Empty(Frame());
        down.Remove(Key.W);
        Assert.Equal(["-W"], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void Two_taps_of_one_key_in_a_frame_keep_their_order()
    {
        Assert.Equal(["+Space", "-Space", "+Space", "-Space"], Frame(Key.Space, Key.Space));
    }

    [Fact]
    public void Keys_the_game_does_not_read_are_left_out()
    {
        Assert.Equal(["+A", "-A"], Frame(Key.None, Key.A));
    }

    [Fact]
    public void Losing_focus_forgets_held_keys_so_no_late_release_arrives()
    {
        down.Add(Key.LeftShift);
        Frame(Key.LeftShift);
        tracker.ReleaseAll();
        down.Remove(Key.LeftShift);
        Assert.Empty(Frame());
    }
}

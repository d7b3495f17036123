using Turnkey.Desktop.Platform;
using Turnkey.Engine.Input;

namespace Turnkey.Tests.Desktop;

public sealed class KeyEventTrackerTests
{
    private readonly KeyEventTracker tracker = new();
    private readonly HashSet<Key> down = [];
    private readonly List<ButtonEvent> events = [];

    private string Frame(params Key[] pressedInOrder)
    {
        events.Clear();
        tracker.Gather(pressedInOrder, down.Contains, events);
        return Written(events);
    }

    private static string Written(List<ButtonEvent> events) =>
        string.Join(' ', events.Select(e => $"{(e.IsDown ? "+" : "-")}{(Key)e.Code}"));

    private static Key[] Keys(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];

    [Theory]
    // One slow frame gathers every tap: each keeps its release ahead of the next key's press.
    [InlineData("", "E", "", "+E -E")]
    [InlineData("", "A B B", "", "+A -A +B -B +B -B")]
    [InlineData("", "Space Space", "", "+Space -Space +Space -Space")]
    [InlineData("", "None A", "", "+A -A")]
    // A key let go while another is tapped: the held key's press began before the frame, so its release leads.
    [InlineData("W", "E", "", "-W +E -E")]
    [InlineData("W", "E", "W", "+E -E")]
    // Held on, let go and pressed again inside the frame.
    [InlineData("W", "W", "W", "-W +W")]
    [InlineData("W", "A W", "W", "+A -A -W +W")]
    // A key still down after the frame is not released, whatever else was tapped.
    [InlineData("", "LeftShift A", "LeftShift", "+LeftShift +A -A")]
    public void Presses_and_releases_of_a_frame_come_in_the_order_they_were_made(
        string heldBefore, string pressedInOrder, string downAfter, string expected)
    {
        foreach (var key in Keys(heldBefore))
        {
            down.Add(key);
            Frame(key);
        }

        down.Clear();
        down.UnionWith(Keys(downAfter));
        Assert.Equal(expected, Frame(Keys(pressedInOrder)));
        down.Clear();
        Frame();
        Assert.Equal("", Frame());
    }

    [Fact]
    public void A_held_key_is_released_once_in_the_frame_it_comes_up()
    {
        down.Add(Key.W);
        Assert.Equal("+W", Frame(Key.W));
        Assert.Equal("", Frame());
        down.Remove(Key.W);
        Assert.Equal("-W", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void Losing_focus_lets_go_of_every_held_key_at_once_and_no_late_release_follows()
    {
        down.UnionWith([Key.LeftShift, Key.W]);
        Frame(Key.LeftShift, Key.W);

        events.Clear();
        tracker.ReleaseAll(events);
        Assert.Equal("-W -LeftShift", Written(events));

        down.Clear();
        Assert.Equal("", Frame());
    }
}

/*
 * Checks that an Observator can be changed while its observers are being told, and that repeated
 * additions and needless removals are logged rather than thrown. Listeners write their names into
 * a shared list, which shows who was told and in what order.
 */
using Turnkey.Game.Core;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Game.Core;

public sealed class ObservatorTests
{
    private sealed class Listener(string name, List<string> heard)
    {
        /// <summary>
        /// Runs in the middle of a notification, which lets a listener change the list that is
        /// being walked through.
        /// </summary>
        public Action? WhenTold { get; set; }

        public void Tell()
        {
            heard.Add(name);
            WhenTold?.Invoke();
        }

        public override string ToString() => name;
    }

    private static void Notify(Observator<Listener> list)
    {
        // Loops straight over Observers, so a change made by a listener happens during the
        // enumeration.
        foreach (var listener in list.Observers)
        {
            listener.Tell();
        }
    }

    [Fact]
    public void Changes_made_during_a_notification_take_effect_at_the_next_one()
    {
        var heard = new List<string>();
        var list = new Observator<Listener>();
        var first = new Listener("first", heard);
        var second = new Listener("second", heard);
        var late = new Listener("late", heard);
        first.WhenTold = () =>
        {
            list.RemoveObserver(second);
            list.AddObserver(late);
            // Without this the second notification would remove and add the same listeners again.
            first.WhenTold = null;
        };
        list.AddObserver(first);
        list.AddObserver(second);

        Notify(list);
        Assert.Equal(["first", "second"], heard);

        heard.Clear();
        Notify(list);
        Assert.Equal(["first", "late"], heard);
    }

    [Fact]
    public void An_observer_added_twice_is_held_once_and_both_that_and_removing_an_absent_one_are_logged()
    {
        using var log = new LogCapture();
        var list = new Observator<Listener>();
        var listener = new Listener("guard", []);

        list.AddObserver(listener);
        list.AddObserver(listener);
        list.RemoveObserver(listener);
        // One removal empties the list, which shows that the second addition was not kept.
        Assert.Empty(list.Observers);
        Assert.Equal(["[Common] guard is already in the list of observers"], log.Errors);

        list.RemoveObserver(listener);
        Assert.Equal(["[Common] guard is already in the list of observers", "guard is not in the list of observers"], log.Errors);
    }
}

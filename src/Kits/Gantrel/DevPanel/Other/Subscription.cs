/*
 * Backs custom event accessors, such as the colour picker's, so that concurrent subscriptions to
 * one delegate field don't overwrite each other.
 */
namespace Gantrel.DevPanel.Other;

/// <summary>Lock-free add and remove of event handlers: the handler list is swapped with a compare-and-swap loop.</summary>
public static class Subscription
{
    public static void Add<T>(ref T? handlers, T? handler)
        where T : Delegate
    {
        T? seen;
        var current = handlers;
        do
        {
            seen = current;
            var combined = (T?)Delegate.Combine(seen, handler);
            // Returns what the field held beforehand: anything but the seen reference means
            // another thread changed it first, so the loop recombines with that newer list.
            current = Interlocked.CompareExchange(ref handlers, combined, seen);
        }
        while (!ReferenceEquals(current, seen));
    }

    public static void Remove<T>(ref T? handlers, T? handler)
        where T : Delegate
    {
        T? seen;
        var current = handlers;
        do
        {
            seen = current;
            // Drops only the last matching entry; with no match the list stays as it was, and an
            // emptied list becomes null.
            var rest = (T?)Delegate.Remove(seen, handler);
            current = Interlocked.CompareExchange(ref handlers, rest, seen);
        }
        while (!ReferenceEquals(current, seen));
    }
}

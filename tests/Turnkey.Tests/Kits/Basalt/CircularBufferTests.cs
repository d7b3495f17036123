/*
 * Checks a fixed-capacity buffer that can be pushed and popped at both ends and drops from the
 * opposite end when full. Two tests trace small cases by hand, one compares the buffer with a
 * plain list over random steps, and the last pins down the exceptions for misuse. Contents are
 * read through ToArray and through enumeration, since both must give the same order.
 */
using Basalt.Collections;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class CircularBufferTests
{
    [Fact]
    public void A_full_buffer_drops_the_oldest_at_the_far_end_of_each_push()
    {
        var buffer = new CircularBuffer<int>(3);
        foreach (var value in new[] { 1, 2, 3, 4 })
        {
            // The fourth push finds all three places taken and drops 1 from the front, leaving 2,
            // 3, 4.
            buffer.PushBack(value);
        }

        Assert.Equal(3, buffer.Count);
        Assert.Equal(2, buffer.Front());
        Assert.Equal(4, buffer.Back());
        Assert.Equal([2, 3, 4], buffer.ToArray());

        // Pushing at the front of a full buffer drops the back element instead, here 4.
        buffer.PushFront(9);
        Assert.Equal([9, 2, 3], buffer.ToArray());
        Assert.Equal([9, 2, 3], buffer);
    }

    [Fact]
    public void Wrapped_contents_read_in_order_through_every_view()
    {
        var full = new CircularBuffer<int>(4, [1, 2, 3, 4]);
        Assert.Equal([1, 2, 3, 4], full);

        full.PopFront();
        Assert.Equal(4, full.Back());
        Assert.Equal([2, 3, 4], full.ToArray());

        // One place is free after the pop: 5 fills it, and 6 then pushes out 2.
        full.PushBack(5);
        full.PushBack(6);
        Assert.Equal([3, 4, 5, 6], full.ToArray());
        Assert.Equal([3, 4, 5, 6], full);
        Assert.Equal(5, full[2]);
        // Index 3 is the last of four elements, so the write must show up in Back.
        full[3] = 60;
        Assert.Equal(60, full.Back());
    }

    [Fact]
    public void The_buffer_matches_a_plain_list_over_many_random_operations()
    {
        // The fixed seed makes a failing sequence repeatable.
        var random = new Random(11);
        // Capacity 1 is the tightest case, where front and back are the same element and each push
        // into a full buffer replaces it.
        for (var capacity = 1; capacity <= 5; capacity++)
        {
            var buffer = new CircularBuffer<int>(capacity);
            var model = new List<int>();
            for (var step = 0; step < 2000; step++)
            {
                var value = random.Next(1000);
                switch (random.Next(4))
                {
                    case 0:
                        buffer.PushBack(value);
                        model.Add(value);
                        // The list has no limit of its own, so the drop at the opposite end is
                        // done by hand.
                        if (model.Count > capacity)
                        {
                            model.RemoveAt(0);
                        }

                        break;
                    case 1:
                        buffer.PushFront(value);
                        model.Insert(0, value);
                        if (model.Count > capacity)
                        {
                            model.RemoveAt(model.Count - 1);
                        }

                        break;
                    // The guards skip pops on an empty model; such a step changes nothing and only
                    // repeats the comparison.
                    case 2 when model.Count > 0:
                        buffer.PopBack();
                        model.RemoveAt(model.Count - 1);
                        break;
                    case 3 when model.Count > 0:
                        buffer.PopFront();
                        model.RemoveAt(0);
                        break;
                }

                Assert.Equal(model, buffer.ToArray());
                Assert.Equal(model, buffer);
                Assert.Equal(model.Count == capacity, buffer.IsFull);
            }
        }
    }

    [Fact]
    public void Misuse_is_refused_with_a_message_that_says_what_went_wrong()
    {
        var buffer = new CircularBuffer<int>(2, [7]);
        // Index 1 lies within the capacity of 2 but beyond the single stored item, so the limit is
        // the count, not the capacity.
        var index = Assert.Throws<IndexOutOfRangeException>(() => buffer[1]);
        Assert.Equal("Cannot access index 1. Buffer size is 1", index.Message);

        buffer.Clear();
        Assert.Equal("Cannot access an empty buffer.", Assert.Throws<InvalidOperationException>(() => buffer.Back()).Message);
        Assert.Equal("Cannot take elements from an empty buffer.", Assert.Throws<InvalidOperationException>(buffer.PopFront).Message);
        Assert.Equal("Cannot access index 0. Buffer is empty", Assert.Throws<IndexOutOfRangeException>(() => buffer[0]).Message);
        Assert.Equal("capacity", Assert.Throws<ArgumentException>(() => new CircularBuffer<int>(0)).ParamName);
        Assert.Equal("items", Assert.Throws<ArgumentException>(() => new CircularBuffer<int>(1, [1, 2])).ParamName);
        Assert.Throws<NotSupportedException>(() => buffer.GetEnumerator().Reset());
    }
}

/*
 * Checks that a SlotList snapshot stays fixed while the list changes, and that a later one lets go
 * of removed items.
 */
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class SlotListTests
{
    private sealed class Item
    {
        public int Slot = -1;
    }

    /// <summary>
    /// The list reads and writes each item's index through these two delegates, so the item itself
    /// carries its place.
    /// </summary>
    private static SlotList<Item> NewList() => new(static i => i.Slot, static (i, s) => i.Slot = s);

    [Fact]
    public void A_snapshot_follows_every_add_and_remove_and_stays_put_while_the_list_changes()
    {
        var list = NewList();
        var a = new Item(); var b = new Item(); var c = new Item();
        list.Add(a); list.Add(b);
        int n = list.Snapshot(out var first);
        Assert.Equal(new[] { a, b }, first[..n]);

        list.Add(c);
        list.Remove(a);
        Assert.Equal(new[] { a, b }, first[..n]); // the pass in progress still sees what it started with

        n = list.Snapshot(out var second);
        Assert.Equal(2, n);
        // Removing a moved the last item, c, into its slot, hence c before b.
        Assert.Equal(new[] { c, b }, second[..n]);
    }

    [Fact]
    public void A_snapshot_after_removals_keeps_no_reference_to_what_was_removed()
    {
        var list = NewList();
        var items = new[] { new Item(), new Item(), new Item() };
        foreach (var i in items) list.Add(i);
        list.Snapshot(out var buffer);
        list.Remove(items[1]);
        list.Remove(items[2]);

        int n = list.Snapshot(out buffer);
        Assert.Equal(1, n);
        // Searches the whole buffer, beyond the first n entries, so a stale reference left in the
        // tail fails.
        Assert.DoesNotContain(items[1], buffer);
        Assert.DoesNotContain(items[2], buffer);
    }
}

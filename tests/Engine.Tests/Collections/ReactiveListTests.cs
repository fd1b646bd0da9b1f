/*
 * Checks what a ReactiveList announces: which events a change raises, with which indexes and in
 * what order, and what happens when a handler changes the list during a notification. Journal
 * subscribes to the events and writes each as a short text, so a test can compare a whole sequence
 * at once. Added, Removed and Moved are raised as soon as the change is made, while CountChanged
 * waits until nested changes are done and reports a count that still holds. Handlers run in the
 * order they subscribed, which several tests depend on.
 */
using Mall.Engine.Collections;

namespace Mall.Engine.Tests.Collections;

public sealed class ReactiveListTests
{
    /// <summary>Every notification of a list as text, in the order they came.</summary>
    private sealed class Journal : List<string>
    {
        /// <summary>
        /// Writes + for added, - for removed, ~ for moved and # for a count. Adding d to a, b, c
        /// gives "+d@3" and then "#4"; moving a to the end gives "~a@0&gt;2". The name goes in
        /// front of each entry.
        /// </summary>
        public Journal(ReactiveList<string> list, string name = "")
        {
            list.Added += e => Add($"{name}+{e.Value}@{e.Index}");
            list.Removed += e => Add($"{name}-{e.Value}@{e.Index}");
            list.Moved += e => Add($"{name}~{e.Value}@{e.OldIndex}>{e.NewIndex}");
            list.CountChanged += c => Add($"{name}#{c}");
        }
    }

    /// <summary>
    /// The values go in before a test can subscribe, so the setup leaves no entries in a journal.
    /// </summary>
    private static ReactiveList<string> ListOf(params string[] values)
    {
        var list = new ReactiveList<string>();
        foreach (var value in values) list.Add(value);
        return list;
    }

    /// <summary>
    /// A row holds a label, the change to make on a, b, c, the list expected afterwards and the
    /// expected entries. A move announces no count because the length stays 3, and a change without
    /// effect announces nothing.
    /// </summary>
    public static TheoryData<string, Action<ReactiveList<string>>, string[], string[]> Changes => new()
    {
        { "add", l => l.Add("d"), ["a", "b", "c", "d"], ["+d@3", "#4"] },
        { "remove by value", l => l.Remove("b"), ["a", "c"], ["-b@1", "#2"] },
        { "remove at", l => l.RemoveAt(2), ["a", "b"], ["-c@2", "#2"] },
        { "move up", l => l.Move(0, 2), ["b", "c", "a"], ["~a@0>2"] },
        { "move down", l => l.Move(2, 0), ["c", "a", "b"], ["~c@2>0"] },
        { "move in place", l => l.Move(1, 1), ["a", "b", "c"], [] },
        { "remove a missing value", l => l.Remove("z"), ["a", "b", "c"], [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_announced_with_its_indexes(string name, Action<ReactiveList<string>> change, string[] after, string[] announced)
    {
        var list = ListOf("a", "b", "c");
        var journal = new Journal(list);

        change(list);

        Assert.True(after.SequenceEqual(list), name);
        Assert.Equal(announced, journal);
    }

    /// <summary>
    /// Valid indexes run from 0 to 2. The target 3 is refused too and not taken as a move to the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void Moving_outside_the_list_fails_and_changes_nothing(int from, int to)
    {
        var list = ListOf("a", "b", "c");
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(from, to));
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void Handlers_see_the_list_already_changed()
    {
        var list = ListOf("a");
        var seen = new List<(int Count, string Value)>();
        // Reading the list at the announced index works here only if the value is already in
        // place. Adding b therefore records (2, "b"), and removing a records (1, "a").
        list.Added += e => seen.Add((list.Count, list[e.Index]));
        list.Removed += e => seen.Add((list.Count, e.Value));

        list.Add("b");
        list.Remove("a");

        Assert.Equal([(2, "b"), (1, "a")], seen);
    }

    [Fact]
    public void An_addition_undone_in_its_own_notification_never_shows_a_passing_count()
    {
        var list = ListOf("bottom");
        var counts = new List<int>();
        list.CountChanged += counts.Add;
        // The journal subscribes before the handler that removes the value, so it hears of the
        // addition before the removal.
        var journal = new Journal(list, "late ");
        list.Added += e =>
        {
            if (e.Value == "overflow") list.Remove(e.Value);
        };

        list.Add("overflow");

        Assert.Equal(["bottom"], list);
        // The count goes from 1 to 2 and back to 1 before it would be announced, so there is no
        // change left to report.
        Assert.Empty(counts);
        Assert.Equal(["late +overflow@1", "late -overflow@1"], journal);
    }

    [Fact]
    public void A_count_made_stale_by_a_handler_is_not_handed_on()
    {
        var list = ListOf("a");
        var early = new List<int>();
        var late = new List<int>();
        // On the count 2, early hears it first, then the middle handler adds c. That nested change
        // announces 3 to all three handlers, and the outdated 2 must not reach late afterwards.
        list.CountChanged += early.Add;
        list.CountChanged += c =>
        {
            if (c == 2) list.Add("c");
        };
        list.CountChanged += late.Add;

        list.Add("b");

        Assert.Equal(["a", "b", "c"], list);
        Assert.Equal([2, 3], early);
        Assert.Equal([3], late);
    }

    [Fact]
    public void A_nested_change_is_announced_at_once_and_the_count_once_it_holds()
    {
        var list = ListOf("a");
        var journal = new Journal(list);
        // Adding c happens inside the notification for b, so "+c@2" comes before any count, and a
        // single "#3" covers both additions. The handler ignores c, which ends the nesting.
        list.Added += e =>
        {
            if (e.Value == "b") list.Add("c");
        };

        list.Add("b");

        Assert.Equal(["a", "b", "c"], list);
        Assert.Equal(["+b@1", "+c@2", "#3"], journal);
    }

    [Fact]
    public void Lookups_follow_the_order()
    {
        var list = ListOf("a", "b", "a");
        Assert.Equal((3, 0, true, false), (list.Count, list.IndexOf("a"), list.Contains("b"), list.Contains("z")));

        // Removes the first match: the a at index 0 goes, and the one at index 2 moves down to 1.
        list.Remove("a");

        Assert.Equal(["b", "a"], list);
        Assert.Equal("a", list[1]);
    }
}

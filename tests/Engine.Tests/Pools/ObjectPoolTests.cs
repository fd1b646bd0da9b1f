/*
 * Checks an object pool through Get, Release and Clear, its three counts and its callbacks. Each
 * test builds its own pool, takes objects out, gives them back and compares what comes out next or
 * how the counts stand. In the asserted states CountAll is the sum of active and inactive. Item is
 * told apart by reference, while EqualItem equals its fellows, so that a check by equality would
 * show.
 */
using Mall.Engine.Pools;

namespace Mall.Engine.Tests.Pools;

public sealed class ObjectPoolTests
{
    [Fact]
    public void ReusesTheLastReleasedObjectFirst()
    {
        var pool = new ObjectPool<Item>(() => new Item());
        var a = pool.Get();
        var b = pool.Get();
        var c = pool.Get();

        pool.Release(a);
        pool.Release(b);
        pool.Release(c);

        Assert.Same(c, pool.Get());
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        // The three released objects are out again by now, so this Get has to create a fourth.
        Assert.NotSame(a, pool.Get());
        Assert.Equal(4, pool.CountAll);
    }

    [Fact]
    public void CountsTrackObjectsInAndOut()
    {
        var pool = new ObjectPool<Item>(() => new Item());
        var first = pool.Get();
        pool.Get();
        pool.Release(first);

        Assert.Equal((2, 1, 1), (pool.CountAll, pool.CountActive, pool.CountInactive));

        pool.Clear();

        // The object still handed out stays counted, so releasing it later keeps the counts sane.
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void ReleasingTwiceThrowsWhenChecked()
    {
        var pool = new ObjectPool<Item>(() => new Item());
        var item = pool.Get();
        pool.Release(item);

        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        // The rejected release must not have stored the item a second time.
        Assert.Equal(1, pool.CountInactive);
    }

    [Fact]
    public void CheckUsesIdentityNotEquality()
    {
        var pool = new ObjectPool<EqualItem>(() => new EqualItem());
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);

        // b equals a, which is already in the pool, so a check by Equals would take this for a
        // repeated release and throw.
        pool.Release(b);

        Assert.Equal(2, pool.CountInactive);
    }

    [Fact]
    public void ObjectsBeyondMaxSizeAreDestroyed()
    {
        var destroyed = new List<Item>();
        var pool = new ObjectPool<Item>(() => new Item(), onDestroy: destroyed.Add, maxSize: 2);
        // ToList runs the lazy query once, so three objects are out together before the first goes
        // back.
        var items = Enumerable.Range(0, 3).Select(_ => pool.Get()).ToList();

        // The first two fill the pool; the third is destroyed and leaves CountAll, which drops
        // from 3 to 2.
        items.ForEach(pool.Release);

        Assert.Equal([items[2]], destroyed);
        Assert.Equal((2, 0, 2), (pool.CountAll, pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void CallbacksRunInOrder()
    {
        var log = new List<string>();
        var made = 0;
        var pool = new ObjectPool<Item>(
            () => { log.Add("create"); return new Item { Id = ++made }; },
            onGet: i => log.Add($"get {i.Id}"),
            onRelease: i => log.Add($"release {i.Id}"),
            onDestroy: i => log.Add($"destroy {i.Id}"),
            maxSize: 1);

        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);
        // The pool is full with first, so second is destroyed, but onRelease still runs before
        // onDestroy.
        pool.Release(second);
        pool.Get();
        pool.Release(first);
        pool.Clear();

        Assert.Equal(
            ["create", "get 1", "create", "get 2", "release 1", "release 2", "destroy 2", "get 1", "release 1", "destroy 1"],
            log);
    }

    [Fact]
    public void UncheckedPoolAcceptsARepeatedRelease()
    {
        var pool = new ObjectPool<Item>(() => new Item(), collectionCheck: false);
        var item = pool.Get();
        pool.Release(item);

        // With the check off the one item counts twice, so pairing each Get with one release is up
        // to the caller.
        pool.Release(item);

        Assert.Equal(2, pool.CountInactive);
    }

    private sealed class Item
    {
        public int Id { get; init; }
    }

    private sealed class EqualItem : IEquatable<EqualItem>
    {
        public bool Equals(EqualItem? other) => other is not null;

        public override bool Equals(object? obj) => obj is EqualItem;

        /// <summary>
        /// Equal objects must share a hash code, and here each EqualItem equals the others.
        /// </summary>
        public override int GetHashCode() => 0;
    }
}

/*
 * Checks a pool that makes objects from a template ahead of need, hands them out, takes them back
 * and destroys them. Every test gets its pool from the Pool helper and tells the objects apart by
 * the number each Bill receives when it is made. That number shows the order in which objects are
 * handed out, and the running count shows whether the pool reused an object or made a new one.
 */
using Game.UI;
using Platform;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class ComponentPoolFactoryTests : IDisposable
{
    private readonly LogScope _logScope;
    /// <summary>
    /// Initializers run in declaration order, so this must stay above the GameObjects below for
    /// them to be created with this runtime current.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly MemoryLogSink _log = new();
    private readonly GameObject _content = new("Content");
    private readonly GameObject _storage = new("Storage");
    /// <summary>
    /// Both the number of objects made so far and the number the next one gets.
    /// </summary>
    private int _made;

    public ComponentPoolFactoryTests() => _logScope = RuntimeLog.Capture(_log);

    public void Dispose()
    {
        _logScope.Dispose();
        _runtime.Dispose();
    }

    private ComponentPoolFactory Pool(int count, bool storage = false)
    {
        var template = new Template("Bill", () =>
        {
            var go = new GameObject("Bill" + _made, false);
            go.AddComponent<Bill>().Number = _made++;
            return go;
        });
        // The holder stays inactive until Configure has run, so the pool component is first
        // enabled with its template, count and parents in place.
        var holder = new GameObject("Pool", false);
        var pool = holder.AddComponent<ComponentPoolFactory>();
        pool.Configure(template, count, _content.Transform, storage ? _storage.Transform : null);
        holder.SetActive(true);
        return pool;
    }

    private static int[] Numbers(Transform parent)
    {
        var numbers = new int[parent.ChildCount];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = parent.GetChild(i).GameObject.GetComponent<Bill>()!.Number;
        return numbers;
    }

    [Fact]
    public void A_pool_starts_full_and_inactive_and_hands_out_in_creation_order_before_making_more()
    {
        var pool = Pool(3);
        Assert.Equal(3, _made);
        Assert.Equal(3, pool.CountPooled);
        Assert.Equal(0, pool.CountInstances);
        // Uses each bill's number as a child index, which works because a fresh pool's children
        // stand in creation order.
        Assert.All(Numbers(_content.Transform), n => Assert.False(_content.Transform.GetChild(n).GameObject.ActiveSelf));

        var got = new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! };
        Assert.Equal(new[] { 0, 1, 2 }, got.Select(b => b.Number));
        Assert.All(got, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.Equal(3, _made);

        Assert.Equal(3, pool.Get<Bill>()!.Number);
        Assert.Equal(4, _made);
        Assert.Equal(4, pool.CountInstances);
    }

    [Fact]
    public void Released_objects_come_back_first_in_first_out_and_a_second_release_changes_nothing()
    {
        var pool = Pool(3);
        var bills = new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! };

        pool.Release(bills[1]);
        // If this queued the bill twice, CountPooled would be 3 and two callers could receive the
        // same object.
        pool.Release(bills[1]);
        pool.Release(bills[0]);
        Assert.False(bills[1].GameObject.ActiveSelf);
        Assert.Equal(2, pool.CountPooled);
        Assert.Equal(1, pool.CountInstances);

        Assert.Equal(1, pool.Get<Bill>()!.Number);
        Assert.Equal(0, pool.Get<Bill>()!.Number);
        // Bill 2 is still handed out and the queue is empty by now, so the pool has to make number
        // 3.
        Assert.Equal(3, pool.Get<Bill>()!.Number);
    }

    [Fact]
    public void Handed_out_objects_go_after_the_others_or_at_the_asked_sibling_index()
    {
        var pool = Pool(3, storage: true);
        Assert.Equal(3, _storage.Transform.ChildCount);

        pool.Get<Bill>();
        pool.Get<Bill>();
        pool.Get<Bill>(0);
        // The first two calls append, giving 0, 1; the third puts bill 2 at index 0, giving 2, 0,
        // 1.
        Assert.Equal(new[] { 2, 0, 1 }, Numbers(_content.Transform));

        pool.ReleaseAllInstances();
        Assert.Equal(0, _content.Transform.ChildCount);
        Assert.Equal(0, pool.CountInstances);
        Assert.Equal(3, pool.CountPooled);
    }

    [Fact]
    public void Putting_instances_back_queues_them_ahead_of_the_pooled_ones_without_hiding_them()
    {
        var pool = Pool(4);
        var a = pool.Get<Bill>()!;
        var b = pool.Get<Bill>()!;

        pool.PutInstancesToPool();

        Assert.Equal(0, pool.CountInstances);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        // Returned bills 0 and 1 come before 2 and 3, which were never handed out; queued at the
        // back, they would give 2, 3, 0, 1.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()!, pool.Get<Bill>()! }.Select(x => x.Number));
        Assert.Equal(4, _made);
    }

    [Fact]
    public void Dispose_destroys_everything_and_unused_objects_can_be_hidden()
    {
        var pool = Pool(2);
        var bill = pool.Get<Bill>()!.GameObject;
        pool.PutInstancesToPool();
        pool.HideUnusedInstances();
        Assert.False(bill.ActiveSelf);

        // Hands out bill 0 again, as it was queued ahead of bill 1, so Dispose meets one object in
        // use and one pooled and must destroy both.
        pool.Get<Bill>();
        pool.Dispose();

        Assert.Equal(0, _content.Transform.ChildCount);
        Assert.Equal(0, pool.CountPooled);
        Assert.True(bill.IsDestroyed);
    }

    [Fact]
    public void Asking_for_a_component_the_objects_lack_returns_nothing_and_loses_no_object()
    {
        var pool = Pool(1);

        Assert.Null(pool.Get<Camera>());
        Assert.True(_log.Contains("no Camera"));
        Assert.Equal(0, pool.Get<Bill>()!.Number);
        // The pool is empty here, so this call makes bill 1, finds no Camera on it and keeps it
        // pooled; the next request for a Bill gets it without a third being made.
        Assert.Null(pool.Get<Camera>());
        Assert.Equal(2, _made);
        Assert.Equal(1, pool.Get<Bill>()!.Number);
    }

    private sealed class Bill : Component
    {
        public int Number;
    }
}

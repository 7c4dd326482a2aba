/*
 * Checks that RegistryCopy notices when the list handed to Compare differs from the one it copied
 * last, in length, content or order, and that it then holds the new list. The constructor makes a
 * runtime current and builds four item controllers on it. The tests name lists by index strings,
 * which Spots turns into those shared instances, so results can be checked by reference.
 */
using System.Numerics;
using Game;
using Game.AutoPlay;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

public sealed class RegistryCopyTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly ItemController[] _spots;

    public RegistryCopyTests()
    {
        _spots = new ItemController[4];
        for (var i = 0; i < _spots.Length; i++)
            _spots[i] = new ItemController(new GameObject("Spot" + i) { Transform = { Position = new Vector3(i, 0, 0) } }.Transform, 1f, ItemType.Clean);
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("0 1 2", "0 1 2", false)]
    [InlineData("0 1 2", "0 1 2 3", true)]
    [InlineData("0 1 2", "0 1", true)]
    // One spot taken and another put back on the same frame: the count alone would not show it.
    [InlineData("0 1 2", "0 1 3", true)]
    [InlineData("0 1 2", "0 2 1", true)]
    [InlineData("0 1 2", "", true)]
    [InlineData("", "", false)]
    public void A_registry_compared_again_says_whether_it_changed_and_the_copy_follows_it(string before, string after, bool changed)
    {
        var copy = new RegistryCopy();
        copy.Compare(Spots(before));
        // Read after the first Compare, because filling a new copy may itself count as a change.
        var changes = copy.Changes;

        var now = Spots(after);
        Assert.Equal(changed, copy.Compare(now));

        // One differing list adds exactly one to Changes, however many entries differ.
        Assert.Equal(changed ? changes + 1 : changes, copy.Changes);
        Assert.Equal(now.Count, copy.Count);
        for (var i = 0; i < now.Count; i++)
        {
            Assert.Same(now[i], copy[i]);
            Assert.Same(now[i].Transform.GameObject, copy.ObjectAt(i));
        }
        // The same list once more reports no change, which shows that the call above really took
        // it over.
        Assert.False(copy.Compare(now));
    }

    [Fact]
    public void A_registry_that_grows_past_the_copy_is_copied_whole()
    {
        var many = new List<ItemController>();
        // Four spots repeat through 200 entries, so the last one is spot 199 % 4 = 3.
        for (var i = 0; i < 200; i++) many.Add(_spots[i % _spots.Length]);
        var copy = new RegistryCopy();

        Assert.True(copy.Compare(many));

        Assert.Equal(200, copy.Count);
        Assert.Same(_spots[199 % _spots.Length], copy[199]);
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty list; int.Parse would throw on the empty
    /// piece.
    /// </summary>
    private List<ItemController> Spots(string indices) =>
        indices.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => _spots[int.Parse(i)]).ToList();
}

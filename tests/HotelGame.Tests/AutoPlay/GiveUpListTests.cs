/*
 * Checks how long GiveUpList keeps a spot closed to the bot: until its own end time, until the
 * list is cleared, or until enough later entries push it out. Times are plain numbers passed in,
 * so no clock has to run; the runtime is made current first because each spot sits on a game
 * object.
 */
using Game;
using Game.AutoPlay;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

public sealed class GiveUpListTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    private static ItemController Spot(string name) => new(new GameObject(name).Transform, 1f, ItemType.Clean);

    /// <summary>
    /// The end time itself is already open: given up until 10.0, the spot is closed at 9.99 and
    /// free at 10.0.
    /// </summary>
    [Theory]
    [InlineData(5.0, true)]
    [InlineData(9.99, true)]
    [InlineData(10.0, false)]
    [InlineData(12.0, false)]
    public void A_spot_given_up_until_a_time_is_left_alone_until_then(double now, bool givenUp)
    {
        var list = new GiveUpList();
        var spot = Spot("a");
        list.Add(spot, 10.0);
        Assert.Equal(givenUp, list.Contains(spot, now));
    }

    [Fact]
    public void A_spot_given_up_for_longer_stays_given_up_when_a_shorter_one_ends()
    {
        var list = new GiveUpList();
        var (shortly, long_) = (Spot("short"), Spot("long"));
        list.Add(long_, 30.0);
        list.Add(shortly, 10.0);

        Assert.False(list.Contains(shortly, 11.0));
        Assert.True(list.Contains(long_, 11.0));
        Assert.False(list.Contains(Spot("other"), 11.0));
    }

    [Fact]
    public void Cleared_or_pushed_out_by_sixteen_later_ones_a_spot_is_open_again()
    {
        var list = new GiveUpList();
        var first = Spot("first");
        list.Add(first, 100.0);
        // The first entry would last until 100, so at 1.0 only being pushed out can have opened
        // it.
        for (var i = 0; i < 16; i++) list.Add(Spot("later" + i), 100.0);
        Assert.False(list.Contains(first, 1.0));

        var again = Spot("again");
        list.Add(again, 100.0);
        list.Clear();
        Assert.False(list.Contains(again, 1.0));
        list.Add(again, 5.0);
        Assert.True(list.Contains(again, 1.0));
    }
}

using Game;
using Game.Modules.Cash;
using Game.UI;
using HotelGame.Tests.Ads;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

/// <summary>
/// Every way cash reaches the wallet, with the wallet nearly full: it stays full instead of wrapping round to a
/// debt, the books take only what went in, and a level-up reward that does not fit stays owed.
/// </summary>
public sealed class FullWalletTests
{
    public static TheoryData<string> Credits => new() { "gift", "magnet", "level-up reward" };

    [Theory]
    [MemberData(nameof(Credits))]
    public void A_credit_to_a_nearly_full_wallet_fills_it_and_books_what_went_in(string credit)
    {
        // The shipped hotel brings the boosters' hub, which pays the magnet's coins.
        using var ads = AdsWorld.Start(shippedHotel: true);
        ads.StepSeconds(1.1f);
        var world = ads.World;
        var manager = world.Context.Get<GameManager>();
        manager.Model.Cash = int.MaxValue - 3;
        var earned = manager.Ledger.EarnedTotal;

        switch (credit)
        {
            case "gift": (CashModule.Instance ?? throw new InvalidOperationException("no cash module")).AddCash(1000); break;
            case "magnet": (MainManager.Instance ?? throw new InvalidOperationException("no main manager")).CashMagnet(); break;
            // Regression: a saved debt near the largest whole number wrapped the wallet to minus two billion.
            default:
                PlayerPrefs.SetInt(LevelUpReward.Key, int.MaxValue);
                LevelUpReward.Pay(manager);
                Assert.Equal(int.MaxValue - 3, LevelUpReward.Owed);
                break;
        }

        Assert.Equal(int.MaxValue, manager.Model.Cash);
        Assert.Equal(3, manager.Ledger.EarnedTotal - earned);
    }

    [Fact]
    public void A_debt_owed_twice_near_the_largest_amount_stays_at_the_largest()
    {
        using var world = CashWorld.Start();
        PlayerPrefs.SetInt(LevelUpReward.Key, int.MaxValue - 1);
        LevelUpReward.Owe(50);
        Assert.Equal(int.MaxValue, LevelUpReward.Owed);
    }
}

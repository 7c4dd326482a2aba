using Game.Editor;
using Game.UI;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class PlayerHotelStoreTests
{
    [Theory]
    // The player's answers and settings: a player's hotel asked for them again and forgot changes made in it.
    [InlineData(Splash.AcceptedKey, true)]
    [InlineData(ConsentInformation.StatusKey, true)]
    [InlineData(GameSettings.MusicVolumeKey, true)]
    [InlineData("WindowWidth", true)]
    // The hotel's progress stays apart from the shipped hotels' (they share the facilities' saved names).
    [InlineData("model", false)]
    [InlineData("IsUsedHotel1Room0", false)]
    public void A_players_hotel_keeps_its_progress_apart_and_the_players_answers_and_settings_with_the_game(string key, bool players)
    {
        var game = new MemoryPreferenceStore();
        var hotel = new MemoryPreferenceStore();
        game.SetInt(key, 7);
        using var store = new PlayerHotelStore(hotel, game, new[] { "WindowWidth" });

        Assert.Equal(players ? 7 : 0, store.GetInt(key));
        store.SetInt(key, 9);
        Assert.Equal(players ? 9 : 7, game.GetInt(key));
        Assert.Equal(players ? 0 : 9, hotel.GetInt(key));

        store.DeleteAll();
        Assert.Equal(players, store.HasKey(key));
        Assert.True(game.HasKey(key));
    }
}

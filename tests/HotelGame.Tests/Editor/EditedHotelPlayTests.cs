/*
 * Takes a hotel from the editor's draft through its saved file into the running game, where the
 * bot plays it to the end. The file is first loaded directly to check its contents, then played
 * with a watch attached that records purchases, finish time and broken rules.
 */
using Game;
using Game.AutoPlay;
using Game.Editor;
using Game.Level.Loading;
using HotelGame.Tests.World;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class EditedHotelPlayTests
{
    // The bot plays the small hotel to its end: some game minutes on the virtual clock, a few seconds of real time.
    [Fact]
    public void A_hotel_built_in_the_editor_saves_loads_in_the_game_and_the_bot_finishes_it_with_every_rule_holding()
    {
        using var data = new TempDirectory();
        var draft = SmallHotel.Build();
        var path = new HotelFiles(data.Path).Save(draft);

        var level = LevelLoader.Load(path);
        Assert.Equal("Small Inn", level.Name);
        Assert.Equal(3, level.Rooms.Length);
        Assert.Equal(2, level.Areas.Length);

        using var world = TestWorld.Start(HotelScenes.FromFile(path));
        AutoPlayer.Attach(world.Session, 5);
        // Attached before the stepping begins, so the watch covers the bot's play from its first
        // purchase.
        var watch = PlayWatch.Attach(world.Session);
        // Steps ten seconds at a time until the hotel is finished, or gives up after 90 game
        // minutes.
        while (world.Runtime.Clock.Time < 90 * 60 && (watch.Pacing.Hotels.Count == 0 || watch.Pacing.Hotels[0].FinishedAt == null))
            world.StepSeconds(10f);

        var hotel = Assert.Single(watch.Pacing.Hotels);
        Assert.NotNull(hotel.FinishedAt);
        Assert.Contains(hotel.Purchases, p => p.Purchase.Id == "Hotel1Area2");
        foreach (PlayInvariant invariant in Enum.GetValues<PlayInvariant>()) Assert.Equal(0, watch.FailedFrames(invariant));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);
    }
}

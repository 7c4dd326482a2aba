/*
 * Plays a world until the first offer card shows, asks for one panel and then another, and counts
 * how many are open after each request and after the first is closed. The theory takes its name
 * pairs from Pairs, and Open and Close turn a name into the click or call that raises or dismisses
 * that panel. OpenCount is the only measure of success, so a new kind of panel has to be visible
 * to it as well as known to Open. Waits decides whether the final count should be 1 or 0.
 */
using Game;
using Game.UI;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>At most one panel that asks the player something is open at a time, whichever two are asked for.</summary>
public sealed class OneModalPanelWorldTests
{
    /// <summary>
    /// Every name here needs a way out in Close as well as a way in through Open, because the first
    /// panel of a pair gets closed.
    /// </summary>
    private static readonly string[] Firsts = { "card", "briefcase", "pause", "level-up", "room upgrade", "settings" };

    private static readonly string[] Seconds =
        { "card", "briefcase", "shoes", "magnet", "pause", "level-up", "room upgrade", "settings", "hotels from the elevator", "not enough cash" };

    // Screens the game raises wait for the open panel to close; what the player asks for is refused.
    private static bool Waits(string panel) => panel is "level-up" or "room upgrade" or "hotels from the elevator" or "not enough cash";

    /// <summary>
    /// Six firsts against ten seconds make 60 pairs, and dropping the six that pair a name with
    /// itself leaves 54 cases.
    /// </summary>
    public static TheoryData<string, string> Pairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var first in Firsts)
        foreach (var second in Seconds)
            if (first != second) pairs.Add(first, second);
        return pairs;
    }

    // Each case plays the first 45 seconds, until the first offer's card shows.
    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_second_panel_never_opens_over_the_first_and_a_screen_the_game_raised_opens_once_the_first_closes(string first, string second)
    {
        using var world = BoosterWorldTests.Start();
        // The extra 0.1 s carries the clock past the moment the offer is due.
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f);
        Assert.NotNull(OfferCards.Instance!.Showing);

        Open(world, first);
        Assert.Equal(1, OpenCount(world));
        Open(world, second);
        Assert.Equal(1, OpenCount(world));
        // Counted again a frame later, so a second panel that opens during the next update is
        // caught too.
        world.Step();
        Assert.Equal(1, OpenCount(world));

        Close(world, first);
        world.Step();
        // With "pause" first, "level-up" leaves 1 because it was waiting, while "shoes" leaves 0
        // because the request was dropped.
        Assert.Equal(Waits(second) ? 1 : 0, OpenCount(world));
        // A refused card stays, to be tapped again.
        if (second == "card") Assert.NotNull(OfferCards.Instance!.Showing);
    }

    private static void Open(FacilityWorld world, string panel)
    {
        var huds = world.Get<HudManager>();
        var briefcase = BriefCase_Positions.Instance!;
        switch (panel)
        {
            case "card": OfferCards.Instance!.Card.Click(); break;
            case "briefcase":
                // Steering is held through one full frame before the touch and let go after it, so
                // the briefcase is touched while the player is being steered.
                world.World.Runtime.Steering.Hold(0f, 1f);
                world.Step();
                briefcase.BriefcaseTouched();
                world.World.Runtime.Steering.Release();
                break;
            case "shoes": briefcase.ShoesReward(); break;
            case "magnet": briefcase.MagnetReward(); break;
            case "pause": GameplayHud(huds).PauseButton.Click(); break;
            case "level-up": LevelUpHudMediator.OnLevelReached(huds, 2); break;
            case "room upgrade": RoomUpgradeHud.Show(huds, world.Get<GameManager>().Rooms[0]); break;
            case "settings": GameplayHud(huds).SettingsButton.Click(); break;
            case "hotels from the elevator": huds.ShowAdditional<HotelsHudMediator>(); break;
            // Unmatched names land here, so a new entry in Seconds needs its own case or it will
            // open this screen instead.
            default: huds.ShowAdditional<NotEnoughCashHudMediator>(); break;
        }
    }

    private static GamePlayHudView GameplayHud(HudManager huds) => huds.AdditionalHuds.OfType<GamePlayHudMediator>().Single().View!;

    private static void Close(FacilityWorld world, string panel)
    {
        var huds = world.Get<HudManager>();
        switch (panel)
        {
            case "card" or "briefcase":
                // Both names end in a reward panel, so whichever one is active is closed through
                // its own button; null entries and inactive panels fail the pattern.
                foreach (var open in BriefCase_Positions.Instance!.Panels)
                    if (open is { ActiveSelf: true }) open.GetComponent<RewardPanel>()!.CloseButton.Click();
                break;
            case "pause": GamePlayManager.Instance!.Continue_Game(); break;
            case "level-up": huds.AdditionalHuds.OfType<LevelUpHudMediator>().Single().View!.CloseButton.Click(); break;
            case "room upgrade":
                var upgrade = huds.AdditionalHuds.OfType<RoomUpgradeHudMediator>().Single();
                // This panel is left by making a choice: the slot clicked is the one matching the
                // room's current visual index.
                upgrade.OnSlotClick(upgrade.Room.Model.VisualIndex);
                break;
            default: huds.HideAdditional<SettingsHudMediator>(); break;
        }
    }

    // The reward panels, the pause menu and every screen but the gameplay HUD and the loading screen.
    private static int OpenCount(FacilityWorld world)
    {
        // Pausing is read from a flag on the manager and adds one, since it is counted apart from
        // the reward panels and HUDs below.
        var count = GamePlayManager.Instance!.IsPaused ? 1 : 0;
        foreach (var panel in BriefCase_Positions.Instance!.Panels)
            if (panel is { ActiveSelf: true }) count++;
        foreach (var hud in world.Get<HudManager>().AdditionalHuds)
            if (hud is not GamePlayHudMediator and not SplashScreenHudMediator) count++;
        return count;
    }
}

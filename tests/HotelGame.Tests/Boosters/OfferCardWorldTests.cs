using Game;
using Game.Level.Player.PlayerState;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

public sealed class OfferCardWorldTests
{
    private static void PressEsc(FacilityWorld world)
    {
        world.World.Runtime.Keys.Press(Key.Escape);
        world.Step();
        world.World.Runtime.Keys.Release(Key.Escape);
        world.Step();
    }

    private static GameObject? OpenPanel()
    {
        foreach (var panel in BriefCase_Positions.Instance!.Panels)
            if (panel is { ActiveSelf: true }) return panel;
        return null;
    }

    [Theory]
    // What offers itself: a guest reaching the reception, the briefcase showing, the cash gift coming round.
    [InlineData("guest at the reception", OfferKind.Receptionist)]
    [InlineData("briefcase", OfferKind.Briefcase)]
    [InlineData("gift", OfferKind.Gift)]
    public void An_offer_comes_as_a_card_at_the_right_edge_and_opens_no_panel_by_itself(string trigger, OfferKind kind)
    {
        // The reception at its last level takes no receptionist, so the other offers get their turn.
        using var world = BoosterWorldTests.Start(store => store.SetInt("LvlHotel1Reception0", kind == OfferKind.Receptionist ? 0 : 1));
        var offers = OfferCards.Instance!;
        if (kind == OfferKind.Briefcase) BriefCase_Positions.Instance!.BriefcaseActive();
        // The gift comes after the briefcase's turn, which shows it from its first minute on.
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f + (kind == OfferKind.Gift ? OfferCards.CardSeconds + OfferCards.GapSeconds : 0f));
        if (trigger == "guest at the reception") MainManager.Instance!.ReceptionBuy();

        Assert.Equal(kind, offers.Showing);
        Assert.Null(OpenPanel());
        world.Step();
        var screen = world.World.Runtime.Ui.Screen;
        var card = offers.Card.RectTransform.ScreenRect;
        // At the right edge, off the middle where the player stands and off the stick's lower left.
        Assert.True(card.X > screen.Width * 0.7f, $"card at x {card.X} of {screen.Width}");
        Assert.True(card.X + card.Width <= screen.Width);
        Assert.True(card.Width * card.Height < screen.Width * screen.Height * 0.05f);
        // The player walks on under it.
        Assert.True(world.Get<GameView>().Joystick.Enabled);
    }

    [Fact]
    public void A_card_goes_away_by_itself_and_the_next_one_waits_minutes()
    {
        using var world = BoosterWorldTests.Start();
        var offers = OfferCards.Instance!;
        world.StepSeconds(OfferCards.FirstOfferAfter - 1f);
        Assert.Null(offers.Showing);
        world.StepSeconds(1.1f);
        Assert.NotNull(offers.Showing);
        world.StepSeconds(OfferCards.CardSeconds);
        Assert.Null(offers.Showing);
        world.StepSeconds(OfferCards.GapSeconds - 1f);
        Assert.Null(offers.Showing);
        Assert.Null(OpenPanel());
        world.StepSeconds(1.5f);
        Assert.NotNull(offers.Showing);
    }

    [Fact]
    public void A_tapped_card_opens_its_panel_and_holds_the_player_until_the_panel_closes()
    {
        using var world = BoosterWorldTests.Start();
        var offers = OfferCards.Instance!;
        var player = world.Get<GameManager>().Player!;
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f);

        offers.Card.Click();

        Assert.Null(offers.Showing);
        var panel = OpenPanel();
        Assert.Same(MainManager.Instance!.ReceptionPanel, panel);
        Assert.False(world.Get<GameView>().Joystick.Enabled);
        Assert.IsType<PlayerPauseState>(player.State);
        panel!.GetComponent<RewardPanel>()!.CloseButton.Click();
        Assert.True(world.Get<GameView>().Joystick.Enabled);
        Assert.IsType<PlayerIdleState>(player.State);
    }

    [Fact]
    public void Esc_closes_an_open_panel_first_and_only_then_opens_the_pause_menu_and_nothing_opens_over_the_pause_menu()
    {
        using var world = BoosterWorldTests.Start();
        var offers = OfferCards.Instance!;
        var pause = GamePlayManager.Instance!;
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f);
        offers.Card.Click();
        Assert.NotNull(OpenPanel());
        // The pause button is under the panel; asked for all the same, the pause menu does not open over it.
        pause.Game_Pause();
        Assert.False(pause.IsPaused);

        PressEsc(world);
        Assert.Null(OpenPanel());
        Assert.False(pause.IsPaused);

        PressEsc(world);
        Assert.True(pause.IsPaused);
        // The briefcase touched, the shoes touched, the magnet tapped: nothing stacks on the pause menu.
        var briefcase = BriefCase_Positions.Instance!;
        briefcase.BriefcaseReward();
        briefcase.ShoesReward();
        briefcase.MagnetReward();
        Assert.Null(OpenPanel());

        PressEsc(world);
        Assert.False(pause.IsPaused);
        briefcase.ShoesReward();
        briefcase.MagnetReward();
        Assert.Same(briefcase.ShoesPanel, OpenPanel());
        Assert.False(briefcase.MagnetPanel!.ActiveSelf);
    }

    [Theory]
    // The player walks onto the briefcase or the shoes: their panel opens.
    [InlineData("briefcase", true)]
    [InlineData("shoes", true)]
    // The hopping briefcase lands on a player standing still: nothing opens.
    [InlineData("briefcase", false)]
    [InlineData("shoes", false)]
    public void Only_a_player_walking_onto_the_briefcase_or_the_shoes_opens_their_panel(string thing, bool walking)
    {
        using var world = BoosterWorldTests.Start();
        world.StepSeconds(1.5f);
        var briefcase = BriefCase_Positions.Instance!;
        if (walking) world.World.Runtime.Steering.Hold(0f, 1f);
        world.Step();
        if (thing == "briefcase") briefcase.BriefcaseTouched();
        else briefcase.ShoesTouched();
        world.World.Runtime.Steering.Release();
        Assert.Equal(walking ? (thing == "briefcase" ? briefcase.SuitcasePanel : briefcase.ShoesPanel) : null, OpenPanel());
    }

    // Regression: each closed panel pushed the next card a whole pause away, so the magnet, asked for every
    // minute, kept every offer (the free receptionist among them) away for good.
    [Fact]
    public void Panels_opened_and_closed_often_do_not_keep_the_cards_away()
    {
        using var world = BoosterWorldTests.Start();
        var offers = OfferCards.Instance!;
        var briefcase = BriefCase_Positions.Instance!;
        var seen = false;
        for (var t = 0f; t < OfferCards.FirstOfferAfter + OfferCards.GapSeconds; t += 20f)
        {
            briefcase.MagnetReward();
            world.StepSeconds(1f);
            briefcase.CrossMagnet();
            world.StepSeconds(19f);
            seen |= offers.Showing != null;
        }
        Assert.True(seen);
    }
}

using Game;
using Game.AutoPlay;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>What changes while the bot walks to a job reaches it on the frame it happens, not when it next plans.</summary>
public sealed class BotWhileWalkingTests
{
    // The bot on hotel 1, caught on its way to a spot that is not a pile (piles are chosen by their cash alone).
    private static (TestWorld World, AutoPlayer Bot) Walking()
    {
        var world = TestWorld.Start(HotelScenes.FromContent());
        var bot = AutoPlayer.Attach(world.Session, 7);
        world.StepSeconds(2f);
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            world.Step();
            if (bot.Goal is { Type: not ItemType.CashPile } && world.Runtime.Steering.IsHeld) return (world, bot);
        }
        world.Dispose();
        throw new InvalidOperationException("The bot never set out for a spot");
    }

    [Fact]
    public void A_screen_that_opens_while_the_bot_walks_is_closed_and_the_bot_walks_on()
    {
        var (world, bot) = Walking();
        using var _ = world;
        var huds = world.Context.Get<HudManager>();
        huds.ShowAdditional<NotEnoughCashHudMediator>();

        world.Step();
        Assert.False(world.Runtime.Steering.IsHeld);
        world.StepSeconds(2f);

        Assert.DoesNotContain(huds.AdditionalHuds, h => h is NotEnoughCashHudMediator { View: not null });
        var steered = false;
        for (var frame = 0; frame < 60 * 10 && !steered; frame++)
        {
            world.Step();
            steered = world.Runtime.Steering.IsHeld && bot.Goal != null;
        }
        Assert.True(steered);
    }

    [Fact]
    public void A_spot_taken_out_of_the_registry_while_the_bot_walks_to_it_is_dropped_on_that_frame()
    {
        var (world, bot) = Walking();
        using var _ = world;
        var manager = world.Context.Get<GameManager>();
        var goal = bot.Goal!;
        world.Step(3);

        // As a cleaner does when it takes a bed: the registry changes while the bot is on its way.
        manager.TakeItem(goal);
        world.Step();

        Assert.NotSame(goal, bot.Goal);
        world.Step();
        Assert.NotSame(goal, bot.Goal);
    }
}

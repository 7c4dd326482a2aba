using System.Numerics;
using Game;
using Game.AutoPlay;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>Every camera cut-away of hotel 1's guided start, seen on the player's screen.</summary>
public sealed class TutorialCutAwayTests
{
    private const float FigureHeight = 1.6f;

    // The bot plays hotel 1 from a fresh install through its guided steps, frame by frame: the last one, the first
    // toilet's shot, comes about 42 game minutes in.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 900)]
    public void After_each_cut_away_of_the_tutorial_the_players_whole_body_is_on_screen(int width, int height)
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        world.Runtime.Display.SetSize(width, height);
        AutoPlayer.Attach(world.Session, 11);
        world.Step(TestWorld.FramesToPlay);
        var camera = world.Context.Get<GameView>().CameraController;
        var player = world.Context.Get<GameManager>().Player!.Transform;
        Transform? sight = null;
        var since = 0.0;
        var seen = new List<string>();
        var lost = new Dictionary<string, string>();

        var end = double.MaxValue;
        while (world.Runtime.Clock.Time < Math.Min(60 * 60, end))
        {
            // Past the last step, for its shot to run out.
            if (end == double.MaxValue && TutorialDone(world)) end = world.Runtime.Clock.Time + Hotel_Tutorial_Management.ToiletShotDelay + Hotel_Tutorial_Management.ToiletShotSeconds + 2f;
            world.Step();
            var target = camera.Target;
            if (target == null || target == player)
            {
                sight = null;
                continue;
            }
            if (target != sight)
            {
                sight = target;
                since = world.Runtime.Clock.Time;
                continue;
            }
            // Once the rig has arrived: it moves a few seconds' worth in one, and a zoom takes one.
            if (world.Runtime.Clock.Time - since < 1.2f || camera.IsZooming) continue;
            var name = target.GameObject.Name;
            if (!seen.Contains(name)) seen.Add(name);
            if (!OnScreen(camera.Camera, player.Position, width, height, out var where)) lost.TryAdd(name, where);
        }

        Assert.True(TutorialDone(world), "the bot did not finish the guided steps");
        Assert.True(seen.Count >= 2, $"only these cut-aways were seen: {string.Join(", ", seen)}");
        Assert.Empty(lost);
    }

    private static bool TutorialDone(TestWorld world)
    {
        foreach (var key in TestWorld.TutorialDoneKeys)
            if (world.Store.GetInt(key, 0) != 1) return false;
        // The last guided step is the first toilet's shot of the toilet paper.
        return world.Store.GetInt(Hotel_Tutorial_Management.CheckToiletKey, 0) == 1;
    }

    private static bool OnScreen(Camera camera, Vector3 feet, int width, int height, out string where)
    {
        var low = camera.WorldToScreenPoint(feet);
        var high = camera.WorldToScreenPoint(feet + new Vector3(0f, FigureHeight, 0f));
        where = $"feet at {low.X:0},{low.Y:0}, head at {high.X:0},{high.Y:0}";
        return Inside(low, width, height) && Inside(high, width, height);
    }

    private static bool Inside(Vector3 screen, int width, int height) =>
        screen.Z > 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height;
}

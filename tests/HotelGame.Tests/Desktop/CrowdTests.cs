/*
 * Runs the crowd on a real Runtime, stepping frames by hand at a sixtieth of a second. The first
 * test loads a boot scene, creates the Crowd, then loads a hotel scene and checks which of the two
 * received the walkers. The second places a single CrowdWalker and compares its position before
 * and after each frame.
 */
using System.Numerics;
using HotelGame.Desktop.Crowd;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>The measurement crowd: placed in the hotel scene only, walking its loops facing the way it goes.</summary>
public sealed class CrowdTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_crowd_joins_each_hotel_scene_as_it_loads_and_leaves_the_boot_scene_and_the_active_scene_alone()
    {
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => new GameObject("Boot root")));
        _runtime.Scenes.Add(new SceneDefinition("Hotel1", _ => new GameObject("Level root")));
        // Scenes are numbered in the order they were added, so 0 is Boot and 1 is Hotel1.
        var boot = _runtime.Scenes.LoadNow(0);
        _runtime.Scenes.ActiveScene = boot;
        using var crowd = new Crowd(_runtime, 7);

        _runtime.Scenes.LoadSceneAsync(1);
        _runtime.Frames.Step(1f / 60f);

        var hotel = _runtime.Scenes.FindLoaded(1)!;
        // The boot scene stays active while the hotel loads, so the crowd's root must land in the
        // loaded scene and not simply in the active one.
        Assert.Same(boot, _runtime.Scenes.ActiveScene);
        Assert.Equal(1, boot.RootCount);
        Assert.Equal(new[] { "Level root", Crowd.RootName }, Array.ConvertAll(hotel.GetRootGameObjects(), r => r.Name));
        var root = crowd.Root!.Transform;
        Assert.Equal(7, root.ChildCount);
        for (var i = 0; i < root.ChildCount; i++)
        {
            var walker = root.GetChild(i).GameObject;
            Assert.True(walker.ActiveInHierarchy);
            Assert.False(walker.GetComponent<CharacterLook>()!.IsPlayer);
            Assert.Equal("Walk", walker.GetComponent<Animator>()!.GetCurrentStateName(0));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walker_keeps_to_its_loop_and_faces_the_way_it_walks(bool clockwise)
    {
        var walker = new GameObject("Walker").AddComponent<CrowdWalker>();
        walker.Centre = new Vector3(2f, 0f, -1f);
        walker.Phase = 1f;
        walker.Clockwise = clockwise;
        // Place puts the walker on its loop from the values set above, so it comes after them and
        // before the first position is read.
        walker.Place();

        for (var frame = 0; frame < 40; frame++)
        {
            var before = walker.Transform.Position;
            _runtime.Frames.Step(1f / 60f);
            var after = walker.Transform.Position;
            Assert.Equal(CrowdWalker.Radius, Vector3.Distance(after, walker.Centre), 3);
            Assert.Equal(0f, after.Y);
            var step = after - before;
            Assert.Equal(CrowdWalker.Speed / 60f, step.Length(), 3);
            // The step is a short chord of the circle while the walker faces along its curve, so
            // the two differ slightly; 0.98 allows about 11 degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(step), walker.Transform.Forward) > 0.98f,
                $"frame {frame}: walks {step} but faces {walker.Transform.Forward}");
        }
    }
}

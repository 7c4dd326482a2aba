using Platform;
using Xunit;

namespace HotelGame.Tests.Platform;

/// <summary>Scenes outside the indexed list, single loads that replace what is loaded, and objects kept across them.</summary>
public sealed class SceneFlowTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_named_scene_loads_by_name_without_joining_the_indexed_list()
    {
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => new GameObject("Start")));
        _runtime.Scenes.AddNamed(new SceneDefinition("Menu", _ => new GameObject("Buttons")));

        Assert.Equal(1, _runtime.Scenes.SceneCount);
        _runtime.Scenes.LoadSceneAsync("Menu", LoadSceneMode.Single);
        _runtime.Frames.Step(0.01f);

        var menu = _runtime.Scenes.FindLoaded("Menu")!;
        Assert.True(menu.BuildIndex < -1);
        Assert.Equal("Buttons", menu.GetRoot(0).Name);
        Assert.Throws<ArgumentException>(() => _runtime.Scenes.LoadSceneAsync("Nowhere"));
    }

    [Fact]
    public void A_single_load_replaces_every_scene_but_the_kept_objects_and_new_objects_go_to_the_new_scene()
    {
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => new GameObject("Start")));
        _runtime.Scenes.AddNamed(new SceneDefinition("Splash", _ => new GameObject("Logo")));
        var splash = _runtime.Scenes.LoadNow(_runtime.Scenes.IndexOf("Splash"));
        _runtime.Scenes.ActiveScene = splash;
        var music = new GameObject("Music");
        _runtime.Scenes.KeepAcrossLoads(music);

        _runtime.Scenes.LoadSceneAsync("Boot", LoadSceneMode.Single);
        _runtime.Frames.Step(0.01f);

        Assert.False(splash.IsLoaded);
        Assert.False(music.IsDestroyed);
        Assert.Same(_runtime.Scenes.KeptScene, music.Scene);
        Assert.Equal(1, _runtime.Scenes.LoadedCount);
        var boot = _runtime.Scenes.FindLoaded(0)!;
        Assert.Same(boot, _runtime.Scenes.ActiveScene);
        Assert.Same(boot, new GameObject("Later").Scene);
    }

    [Fact]
    public void Only_root_objects_are_kept_and_they_go_when_the_runtime_does()
    {
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.ActiveScene = _runtime.Scenes.LoadNow(0);
        var root = new GameObject("Root");
        var child = new GameObject("Child", true, root.Transform);

        Assert.Throws<InvalidOperationException>(() => _runtime.Scenes.KeepAcrossLoads(child));
        _runtime.Scenes.KeepAcrossLoads(root);
        _runtime.Dispose();
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
    }
}

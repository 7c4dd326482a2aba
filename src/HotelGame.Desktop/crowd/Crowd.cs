using System.Numerics;
using HotelGame.Desktop.Showroom;
using Platform;

namespace HotelGame.Desktop.Crowd;

/// <summary>
/// Fills the hotel with extra walking figures for measuring how a busy hotel draws: once a hotel scene loads, a
/// grid of figures walks small loops around the point the camera looks at. They are looks and animators only — no
/// game component sees them, nothing of theirs is saved, and they go with the scene when it unloads.
/// </summary>
public sealed class Crowd : IDisposable
{
    public const string RootName = "Measurement crowd";

    /// <summary>Spacing of the loops' centres, in metres: close enough that all of them fit the default view.</summary>
    public const float Spacing = 1.45f;

    private readonly Runtime _runtime;
    private readonly int _count;
    private readonly Action<Scene, LoadSceneMode> _onLoaded;

    public Crowd(Runtime runtime, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _runtime = runtime;
        _count = count;
        _onLoaded = OnSceneLoaded;
        runtime.Scenes.SceneLoaded += _onLoaded;
    }

    /// <summary>The walkers' root in the hotel scene loaded last, if any.</summary>
    public GameObject? Root { get; private set; }

    public void Dispose() => _runtime.Scenes.SceneLoaded -= _onLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // Index 0 is the boot scene; every other one is a hotel.
        if (scene.BuildIndex == 0 || _count == 0) return;
        var scenes = _runtime.Scenes;
        var previous = scenes.ActiveScene;
        scenes.ActiveScene = scene;
        try
        {
            Root = Place(_count);
        }
        finally
        {
            scenes.ActiveScene = previous;
        }
    }

    /// <summary>Builds <paramref name="count"/> walkers under a new root of the active scene and activates it.</summary>
    public static GameObject Place(int count)
    {
        var root = new GameObject(RootName, false);
        root.AddComponent<CrowdAnchor>();
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 1.6f)));
        var rows = (count + columns - 1) / columns;
        var looks = ShowroomLooks.All;
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var figure = new GameObject("Walker " + i, true, root.Transform);
            var walker = figure.AddComponent<CrowdWalker>();
            walker.Centre = new Vector3((column - (columns - 1) * 0.5f) * Spacing, 0f, (row - (rows - 1) * 0.5f) * Spacing);
            walker.Phase = i * 2.399f;
            walker.Clockwise = i % 2 == 0;
            walker.Place();
            var look = figure.AddComponent<CharacterLook>();
            // The player's look is left out: there is one player, and its ring would not be a fair sample.
            var source = looks[1 + i % (looks.Length - 1)];
            look.BodyColor = source.Body;
            look.HeadColor = source.Head;
            look.AccentColor = source.Accent;
            var animator = figure.AddComponent<Animator>();
            animator.AddState("Walk", 1f);
            animator.Play("Walk", 0, i * 0.173f % 1f);
        }
        root.SetActive(true);
        return root;
    }
}

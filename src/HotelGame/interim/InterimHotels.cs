using Platform;

namespace Game;

// Interim until hotels are built from level files.
public static class InterimHotels
{
    public static IReadOnlyList<SceneDefinition> All { get; } = new[]
    {
        new SceneDefinition("Hotel1", scene =>
        {
            var root = new GameObject("Level", false);
            root.AddComponent<LevelView>();
            root.SetActive(true);
        }),
    };
}

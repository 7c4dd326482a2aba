using System.Globalization;
using Platform;

namespace Game.Level.Loading;

/// <summary>
/// The hotel scenes of the scene list, one per level file "hotel1.json", "hotel2.json", ... in hotel order, each
/// file read, checked and built once on a scratch runtime before the game starts, so a broken level is refused
/// at start-up rather than when the player travels to it.
/// </summary>
public static class HotelScenes
{
    /// <summary>The shipped hotels, from content/levels.</summary>
    public static IReadOnlyList<SceneDefinition> Shipped() => FromDirectory(LevelLoader.Directory);

    public static IReadOnlyList<SceneDefinition> FromDirectory(string directory)
    {
        var scenes = new List<SceneDefinition>();
        for (var hotel = 1; ; hotel++)
        {
            var path = Path.Combine(directory, "hotel" + hotel.ToString(CultureInfo.InvariantCulture) + ".json");
            if (!File.Exists(path)) break;
            var level = LevelLoader.Load(path);
            Verify(level);
            scenes.Add(LevelSceneBuilder.Definition("Hotel" + hotel.ToString(CultureInfo.InvariantCulture), level));
        }
        if (scenes.Count == 0) throw new LevelFormatException("levels/hotel1.json", "", "is missing; the game has no hotel to play");
        return scenes;
    }

    /// <summary>Builds the level once on a runtime of its own, which runs every check of the built level.</summary>
    public static void Verify(LevelFile level)
    {
        var previous = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using var scratch = new Runtime().MakeCurrent();
            LevelSceneBuilder.Build(level);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }
}

using Game.Level.Loading;
using Platform;

namespace Game;

/// <summary>The hotel scenes of the scene list: one per shipped level file, hotel1.json, hotel2.json, ... in order.</summary>
public static class HotelScenes
{
    public static IReadOnlyList<SceneDefinition> FromContent() => FromDirectory(LevelLoader.Directory);

    /// <summary>
    /// One level file as a hotel of its own (a player's hotel), checked now; with <paramref name="finishable"/>,
    /// also that it can be finished, as the editor and the hotel list ask of a player's hotel before it is played.
    /// The bot's check leaves that out, to tell where such a hotel gets stuck.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> FromFile(string path, bool finishable = false)
    {
        var level = LevelLoader.Load(path);
        if (finishable) LevelProgressCheck.Run(level);
        LevelSceneBuilder.Verify(level);
        return new[] { LevelSceneBuilder.Definition("Hotel1", level) };
    }

    /// <summary>Every "hotelN.json" of <paramref name="directory"/> from N = 1 up to the first gap, each checked now.</summary>
    public static IReadOnlyList<SceneDefinition> FromDirectory(string directory)
    {
        var scenes = new List<SceneDefinition>();
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(directory, $"hotel{n}.json");
            // A folder under a level's name is refused by the loader, not taken for the end of the list.
            if (!File.Exists(path) && !Directory.Exists(path)) break;
            var level = LevelLoader.Load(path);
            LevelSceneBuilder.Verify(level);
            scenes.Add(LevelSceneBuilder.Definition("Hotel" + n, level));
        }
        if (scenes.Count == 0 && File.Exists(directory))
            throw new ContentException($"The level folder {directory} is a file, not a folder; the game cannot start without its levels");
        if (scenes.Count == 0)
            throw new ContentException($"No level files found: expected {Path.Combine(directory, "hotel1.json")}");
        return scenes;
    }
}

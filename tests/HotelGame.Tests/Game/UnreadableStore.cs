using Platform;

namespace HotelGame.Tests.Game;

/// <summary>A store whose disk has gone: every read and write fails as a broken drive would.</summary>
public sealed class UnreadableStore : IPreferenceStore
{
    public int GetInt(string key, int defaultValue = 0) => throw Failure();

    public void SetInt(string key, int value) => throw Failure();

    public string GetString(string key, string defaultValue = "") => throw Failure();

    public void SetString(string key, string value) => throw Failure();

    public bool HasKey(string key) => throw Failure();

    public void DeleteKey(string key) => throw Failure();

    public void DeleteAll() => throw Failure();

    public void Save() => throw Failure();

    public void Dispose() { }

    private static IOException Failure() => new("the disk holding the save cannot be read");
}

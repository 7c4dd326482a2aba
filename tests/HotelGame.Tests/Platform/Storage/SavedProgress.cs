using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

/// <summary>A player's progress (wallet, hotel level, a purchase) written to a store, and the check that it is all still there.</summary>
public static class SavedProgress
{
    public const string Model = "{\"Cash\":250,\"Hotel\":1,\"Inventories\":[1]}";

    public static void Write(string storePath)
    {
        using var store = new SqlitePreferenceStore(storePath, TimeSpan.Zero);
        store.SetString("model", Model);
        store.SetInt("HotelLvl1", 3);
        store.SetInt("IsPurchasedHotel1Room2", 1);
    }

    public static void AssertKept(string storePath)
    {
        using var store = new SqlitePreferenceStore(storePath, TimeSpan.Zero);
        Assert.Null(store.RecoveredFrom);
        Assert.Equal(Model, store.GetString("model"));
        Assert.Equal(3, store.GetInt("HotelLvl1"));
        Assert.Equal(1, store.GetInt("IsPurchasedHotel1Room2"));
    }

    /// <summary>After play: the store opened cleanly and still holds the progress, which play may only have raised.</summary>
    public static void AssertPlayedOn(string storePath)
    {
        using var store = new SqlitePreferenceStore(storePath, TimeSpan.Zero);
        Assert.Null(store.RecoveredFrom);
        Assert.StartsWith("{\"Cash\":", store.GetString("model"));
        Assert.True(store.GetInt("HotelLvl1") >= 3);
        Assert.Equal(1, store.GetInt("IsPurchasedHotel1Room2"));
    }
}

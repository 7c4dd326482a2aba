using Game.UI;
using Platform;
using Platform.Ads;

namespace Game.Editor;

/// <summary>
/// The store a player's hotel plays on: its progress in a store of its own, while what belongs to the player
/// rather than to a hotel (the privacy terms accepted, the ads consent, the settings, and what the caller adds)
/// is read from and written to the game's own store, so a player's hotel neither asks again nor forgets them.
/// </summary>
public sealed class PlayerHotelStore : IPreferenceStore
{
    /// <summary>The player's keys the game knows of.</summary>
    public static readonly string[] PlayerKeys =
    {
        Splash.AcceptedKey, ConsentInformation.StatusKey, ConsentInformation.GivenKey,
        GameSettings.MusicVolumeKey, GameSettings.EffectsVolumeKey, GameSettings.FullScreenKey, GameSettings.InterstitialAdsKey,
        GameSettings.VSyncKey, GameSettings.FrameCapKey, GameSettings.QuietInBackgroundKey, GameSettings.PauseInBackgroundKey,
    };

    private readonly IPreferenceStore _hotel;
    private readonly IPreferenceStore _player;
    private readonly HashSet<string> _playerKeys;

    /// <param name="hotel">The hotel's own store, which this store owns and closes.</param>
    /// <param name="player">The game's store, left open: its owner closes it.</param>
    public PlayerHotelStore(IPreferenceStore hotel, IPreferenceStore player, IEnumerable<string>? moreKeys = null)
    {
        _hotel = hotel;
        _player = player;
        _playerKeys = new HashSet<string>(PlayerKeys, StringComparer.Ordinal);
        if (moreKeys != null) _playerKeys.UnionWith(moreKeys);
    }

    private IPreferenceStore For(string key) => _playerKeys.Contains(key) ? _player : _hotel;

    public int GetInt(string key, int defaultValue = 0) => For(key).GetInt(key, defaultValue);

    public void SetInt(string key, int value) => For(key).SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => For(key).GetString(key, defaultValue);

    public void SetString(string key, string value) => For(key).SetString(key, value);

    public bool HasKey(string key) => For(key).HasKey(key);

    public StoredKind KindOf(string key) => For(key).KindOf(key);

    public string? RawText(string key) => For(key).RawText(key);

    public void DeleteKey(string key) => For(key).DeleteKey(key);

    /// <summary>A fresh start of the hotel: its progress goes, the player's own answers and settings stay.</summary>
    public void DeleteAll() => _hotel.DeleteAll();

    public void Save()
    {
        _hotel.Save();
        _player.Save();
    }

    public void BeginWrites()
    {
        _hotel.BeginWrites();
        _player.BeginWrites();
    }

    public void CommitWrites()
    {
        _hotel.CommitWrites();
        _player.CommitWrites();
    }

    public void Checkpoint()
    {
        _hotel.Checkpoint();
        _player.Checkpoint();
    }

    public string? CopyAside(string reason) => _hotel.CopyAside(reason);

    public void Dispose() => _hotel.Dispose();
}

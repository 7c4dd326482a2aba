using Game;
using Raylib_cs;

namespace HotelGame.Desktop.Audio;

/// <summary>
/// The sound card through raylib, with every clip made at start. Without a sound card it stays silent: nothing is
/// loaded and every play call does nothing.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new();
    private Music _music;
    private bool _musicLoaded;
    private byte[]? _musicFile;

    public SoundDevice()
    {
        if (!SoundHardware.MayExist())
        {
            Log.Info("No sound device; the game runs silent");
            return;
        }
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.Info("No sound device; the game runs silent");
            return;
        }
        foreach (var name in ClipNames.All)
        {
            var file = WavFile.Encode(ClipSynth.Make(name), ClipSynth.SampleRate);
            if (name == ClipNames.Music)
            {
                // The stream reads its file image while it plays, so the image lives where the collector never moves it.
                _musicFile = GC.AllocateArray<byte>(file.Length, pinned: true);
                file.CopyTo(_musicFile, 0);
                _music = Raylib.LoadMusicStreamFromMemory(".wav", _musicFile);
                _music.Looping = true;
                _musicLoaded = true;
                continue;
            }
            var wave = Raylib.LoadWaveFromMemory(".wav", file);
            _sounds[name] = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
    }

    public bool IsReady { get; }

    public bool Has(string name) => _sounds.ContainsKey(name) || (name == ClipNames.Music && _musicLoaded);

    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!_sounds.TryGetValue(name, out var sound)) return;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void Stop(string name)
    {
        if (_sounds.TryGetValue(name, out var sound)) Raylib.StopSound(sound);
    }

    public bool IsPlaying(string name) => _sounds.TryGetValue(name, out var sound) && Raylib.IsSoundPlaying(sound);

    public void PlayMusic(float volume)
    {
        if (!_musicLoaded) return;
        Raylib.SetMusicVolume(_music, volume);
        Raylib.PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        if (_musicLoaded) Raylib.StopMusicStream(_music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_musicLoaded) Raylib.SetMusicVolume(_music, volume);
    }

    /// <summary>A voice of its own for clip <paramref name="name"/>, so several sources can play it at once.</summary>
    public bool TryMakeVoice(string name, out Sound voice)
    {
        voice = default;
        if (!_sounds.TryGetValue(name, out var sound)) return false;
        voice = Raylib.LoadSoundAlias(sound);
        return true;
    }

    public static void ReleaseVoice(Sound voice) => Raylib.UnloadSoundAlias(voice);

    /// <summary>Keeps the music stream fed; call once a frame.</summary>
    public void Update()
    {
        if (_musicLoaded) Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (_musicLoaded) Raylib.UnloadMusicStream(_music);
        _musicLoaded = false;
        _musicFile = null;
        if (IsReady) Raylib.CloseAudioDevice();
    }
}

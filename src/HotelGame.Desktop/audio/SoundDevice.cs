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
    private readonly Dictionary<string, Music> _music = new();
    private readonly List<byte[]> _musicFiles = new();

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
            if (ClipNames.IsMusic(name))
            {
                // The stream reads its file image while it plays, so the image lives where the collector never moves it.
                var image = GC.AllocateArray<byte>(file.Length, pinned: true);
                file.CopyTo(image, 0);
                _musicFiles.Add(image);
                var music = Raylib.LoadMusicStreamFromMemory(".wav", image);
                music.Looping = true;
                _music[name] = music;
                continue;
            }
            var wave = Raylib.LoadWaveFromMemory(".wav", file);
            _sounds[name] = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
    }

    public bool IsReady { get; }

    public bool Has(string name) => _sounds.ContainsKey(name) || _music.ContainsKey(name);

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

    public void PlayMusic(string name, float volume)
    {
        if (!_music.TryGetValue(name, out var music)) return;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public void StopMusic(string name)
    {
        if (_music.TryGetValue(name, out var music)) Raylib.StopMusicStream(music);
    }

    public void SetMusicVolume(string name, float volume)
    {
        if (_music.TryGetValue(name, out var music)) Raylib.SetMusicVolume(music, volume);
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

    /// <summary>Keeps the music streams fed; call once a frame.</summary>
    public void Update()
    {
        foreach (var music in _music.Values) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var music in _music.Values) Raylib.UnloadMusicStream(music);
        _music.Clear();
        _musicFiles.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }
}

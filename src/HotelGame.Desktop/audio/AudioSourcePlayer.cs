using Game;
using Game.UI;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Audio;

/// <summary>
/// Makes the game's audio sources heard: once a frame it looks at every active source of the loaded scenes and
/// starts, repeats, re-levels or stops a voice of the sound device to match. Each source gets its own voice, made
/// the first time it plays a clip; the pieces of music play on music streams.
/// </summary>
public sealed class AudioSourcePlayer : IDisposable
{
    private readonly SoundDevice _device;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private readonly HashSet<string> _unknown = new();
    private int _frame;

    public AudioSourcePlayer(SoundDevice device) => _device = device;

    public void Update(Runtime runtime)
    {
        if (!_device.IsReady) return;
        _frame++;
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.LoadedCount; s++) WalkScene(scenes.GetLoaded(s));
        // The run-long sound player lives among the kept objects.
        if (scenes.KeptScene is { } kept) WalkScene(kept);
        _gone.Clear();
        foreach (var (source, voice) in _voices)
            if (voice.SeenFrame != _frame) _gone.Add(source);
        foreach (var source in _gone)
        {
            Silence(_voices[source]);
            Release(_voices[source]);
            _voices.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
    }

    private void WalkScene(Scene scene)
    {
        for (var r = 0; r < scene.RootCount; r++) Walk(scene.GetRoot(r));
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        for (var i = 0; i < go.ComponentCount; i++)
            if (go.GetComponentAt(i) is AudioSource { Enabled: true } source) Follow(source);
        var t = go.Transform;
        for (var c = 0; c < t.ChildCount; c++) Walk(t.GetChild(c).GameObject);
    }

    private void Follow(AudioSource source)
    {
        var playing = source.Playing;
        if (playing == null && !_voices.ContainsKey(source)) return;
        if (!_voices.TryGetValue(source, out var voice)) voice = new Voice { StartCount = -1 };
        voice.SeenFrame = _frame;
        if (playing == null)
        {
            Silence(voice);
            voice.StartCount = source.StartCount;
            _voices[source] = voice;
            return;
        }
        var isMusic = ClipNames.IsMusic(playing.Name);
        // The player's settings scale every source: music on the music stream, effects on the rest.
        var volume = Math.Clamp(source.Volume, 0f, 1f) * (isMusic ? GameSettings.MusicVolume : GameSettings.EffectsVolume);
        if (voice.StartCount != source.StartCount)
        {
            voice.StartCount = source.StartCount;
            Silence(voice);
            if (isMusic)
            {
                voice.IsMusic = true;
                voice.Clip = playing.Name;
                _device.PlayMusic(playing.Name, volume);
            }
            else if (Prepare(ref voice, playing.Name))
            {
                Raylib.SetSoundVolume(voice.Sound, volume);
                Raylib.PlaySound(voice.Sound);
            }
        }
        else if (voice.HasSound && !voice.IsMusic)
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            // Looping sources repeat their clip for as long as they play.
            if (source.Loop && ReferenceEquals(playing, source.Clip) && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        }
        else if (voice.IsMusic) _device.SetMusicVolume(voice.Clip!, volume);
        _voices[source] = voice;
    }

    private bool Prepare(ref Voice voice, string clip)
    {
        voice.IsMusic = false;
        if (voice.HasSound && voice.Clip == clip) return true;
        Release(voice);
        voice.HasSound = false;
        voice.Clip = clip;
        if (!_device.TryMakeVoice(clip, out var sound))
        {
            if (_unknown.Add(clip)) Log.Warning($"No sound is made for the clip \"{clip}\"; it plays silent");
            return false;
        }
        voice.Sound = sound;
        voice.HasSound = true;
        return true;
    }

    private void Silence(Voice voice)
    {
        if (voice.IsMusic) _device.StopMusic(voice.Clip!);
        else if (voice.HasSound) Raylib.StopSound(voice.Sound);
    }

    private static void Release(Voice voice)
    {
        if (voice.HasSound) SoundDevice.ReleaseVoice(voice.Sound);
    }

    private struct Voice
    {
        public int StartCount;
        public int SeenFrame;
        public string? Clip;
        public Sound Sound;
        public bool HasSound;
        public bool IsMusic;
    }
}

using Game.UI;
using Platform;

namespace HotelGame.Desktop.Audio;

/// <summary>
/// An audio backend that mixes, in software, what the game's audio sources play (the same synthesised clips as the
/// sound device, at the settings' music and effects volumes) into a recording that can be saved as a WAV file. It
/// lets a machine without a sound card hear, or measure, what a player would.
/// </summary>
public sealed class MixRecorder : IAudioBackend
{
    private readonly Dictionary<string, short[]> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private short[] _mix;
    private int _length;
    private double _owed;
    private int _nextVoice;

    public MixRecorder(float expectedSeconds = 60f) => _mix = new short[(int)(Math.Max(expectedSeconds, 1f) * ClipSynth.SampleRate)];

    /// <summary>Samples recorded so far, at <see cref="ClipSynth.SampleRate"/>.</summary>
    public ReadOnlySpan<short> Samples => _mix.AsSpan(0, _length);

    public int VoicesSounding => _voices.Count;

    public AudioClip? LoadClip(string name)
    {
        var samples = ClipSamples(name);
        return samples == null ? null : new AudioClip(name, samples.Length / (float)ClipSynth.SampleRate);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextVoice;
        var samples = ClipSamples(clip.Name);
        if (samples != null) _voices[id] = new Voice(samples, volume, loop, ClipNames.IsMusic(clip.Name));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <summary>Mixes <paramref name="seconds"/> more of every sounding voice onto the end of the recording.</summary>
    public void Advance(float seconds)
    {
        _owed += seconds * ClipSynth.SampleRate;
        var count = (int)_owed;
        _owed -= count;
        if (count <= 0) return;
        if (_length + count > _mix.Length) Array.Resize(ref _mix, Math.Max(_mix.Length * 2, _length + count));
        var music = GameSettings.MusicVolume;
        var effects = GameSettings.EffectsVolume;
        _ended.Clear();
        for (var i = 0; i < count; i++)
        {
            var sum = 0f;
            foreach (var (id, v) in _voices)
            {
                if (v.Position >= v.Samples.Length)
                {
                    if (!v.Loop) continue;
                    v.Position = 0;
                }
                sum += v.Samples[v.Position++] * v.Volume * (v.IsMusic ? music : effects);
            }
            _mix[_length++] = (short)Math.Clamp(sum, -32767f, 32767f);
        }
        foreach (var (id, v) in _voices)
            if (!v.Loop && v.Position >= v.Samples.Length) _ended.Add(id);
        foreach (var id in _ended) _voices.Remove(id);
    }

    public void Save(string path) => File.WriteAllBytes(path, WavFile.Encode(Samples, ClipSynth.SampleRate));

    private short[]? ClipSamples(string name)
    {
        if (_clips.TryGetValue(name, out var samples)) return samples;
        if (Array.IndexOf(ClipNames.All, name) < 0) return null;
        samples = ClipSynth.Make(name);
        _clips[name] = samples;
        return samples;
    }

    private sealed class Voice
    {
        public Voice(short[] samples, float volume, bool loop, bool isMusic)
        {
            Samples = samples;
            Volume = volume;
            Loop = loop;
            IsMusic = isMusic;
        }

        public short[] Samples { get; }
        public float Volume { get; set; }
        public bool Loop { get; }
        public bool IsMusic { get; }
        public int Position { get; set; }
    }
}

/*
 * Checks when an audio source starts, ends and falls silent, using a backend that defines clips by
 * name and length and keeps count of what sounds. Running frames of 1/60 s moves playback on, so
 * clip lengths translate into frame counts. The constructor installs the backend before creating
 * the source, and each test gets a fresh pair.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly NullAudioBackend _backend = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _runtime.Audio = _backend;
        _source = new GameObject("Sound").AddComponent<AudioSource>();
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_clip_played_once_ends_after_its_length_and_a_looping_one_goes_on()
    {
        _source.Clip = _backend.Define("pop-up", 0.5f);
        _source.Play();
        Assert.True(_source.IsPlaying);
        // 0.5 s is 30 frames; checking after 29 and after 31 avoids depending on rounding at the
        // exact end.
        _runtime.Frames.Run(29, Frame);
        Assert.True(_source.IsPlaying);
        _runtime.Frames.Run(2, Frame);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _backend.SoundingCount);

        _source.Clip = _backend.Define("walking", 0.4f);
        _source.Loop = true;
        _source.Play();
        // 60 frames are 1 s, two and a half passes of the 0.4 s clip, yet Time has to stay within
        // one pass.
        _runtime.Frames.Run(60, Frame);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0f, 0.4f);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(new[] { "pop-up", "walking" }, _backend.Played);
    }

    [Fact]
    public void A_one_shot_plays_to_its_end_at_time_scale_zero()
    {
        _runtime.Clock.TimeScale = 0f;
        _source.PlayOneShot(_backend.Define("click", 0.2f));
        // 20 frames are about 0.33 s of unscaled time, enough for the 0.2 s clip; on the scaled
        // clock it would never end.
        _runtime.Frames.Run(20, Frame);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Deactivating_stops_it_and_play_on_awake_starts_it_on_activation()
    {
        _source.Clip = _backend.Define("cash", 1f);
        // Set on an object that is already active, so nothing sounds until the object is switched
        // off and on again.
        _source.PlayOnAwake = true;
        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        _source.GameObject.SetActive(true);
        Assert.True(_source.IsPlaying);
        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _backend.SoundingCount);
        // Play on an inactive object has no effect.
        _source.Play();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Clips_are_found_by_name_and_an_unknown_one_is_nothing()
    {
        _backend.Define("level-up", 1.2f);
        Assert.Equal(1.2f, AudioClip.Load("level-up")!.Length);
        Assert.Null(AudioClip.Load("missing"));
    }
}

/*
 * Puts a recorder in place of the runtime's audio backend, plays the menu and the hotel, and
 * judges the recorded samples by number. Record steps the game and the recorder by the same frame
 * length, so positions in the recording follow game time, and the position it returns marks where
 * a section begins. Check applies the measures of MixMeasure to one section, while the volume test
 * compares the loudness of two.
 */
using HotelGame.Desktop.Audio;
using HotelGame.Tests.World;
using Xunit;
using Xunit.Abstractions;

namespace HotelGame.Tests.Outer;

/// <summary>
/// What the menu and the hotel sound like, heard without a sound card: the run's audio sources are mixed in software
/// and the mix is measured for music (loud enough, notes together, a moving tune, a steady beat).
/// </summary>
public sealed class MusicMixTests
{
    private const int Rate = ClipSynth.SampleRate;
    private readonly ITestOutputHelper _output;

    public MusicMixTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_menu_and_the_hotel_each_play_music_with_harmony_a_tune_and_a_beat()
    {
        using var world = TestWorld.Start(intro: true);
        var recorder = new MixRecorder(40f);
        world.Runtime.Audio = recorder;
        var menu = world.ThroughSplash();
        // Record returns the position from before it ran, so the slice below holds this 0.1 s as
        // well as the 10 s that follow.
        var menuStart = Record(world, recorder, 0.1f);
        Record(world, recorder, 10f);
        var menuMix = recorder.Samples[menuStart..].ToArray();

        IntroWorld.Press(menu.MenuPanel, "Play");
        var hotelStart = Record(world, recorder, 1f);
        Record(world, recorder, 10f);
        var hotelMix = recorder.Samples[hotelStart..].ToArray();

        // The last argument is the length of a beat in seconds: 60 / 132 is about 0.455 s at 132
        // beats a minute, and 0.6 s is 100 a minute.
        Check("menu", menuMix, 60.0 / 132);
        Check("hotel", hotelMix, 0.6);
        Assert.NotEqual(MixMeasure.BeatPeriod(menuMix, Rate), MixMeasure.BeatPeriod(hotelMix, Rate));
    }

    [Fact]
    public void The_music_follows_the_music_volume_of_the_settings()
    {
        using var world = TestWorld.Start(intro: true, prepareStore: s => s.SetInt(global::Game.UI.GameSettings.MusicVolumeKey, 25));
        var recorder = new MixRecorder(20f);
        world.Runtime.Audio = recorder;
        world.ThroughSplash();
        var from = Record(world, recorder, 5f);
        var quiet = MixMeasure.Rms(recorder.Samples[from..]);
        // Written straight to the store while the music plays, so the sources have to pick up the
        // new volume without a restart.
        world.Store.SetInt(global::Game.UI.GameSettings.MusicVolumeKey, 100);
        from = Record(world, recorder, 5f);
        var full = MixMeasure.Rms(recorder.Samples[from..]);
        // 25 against 100 should give a quarter of the amplitude, 0.25; the margin allows for the
        // two sections being different passages of the music.
        Assert.InRange(quiet / full, 0.2, 0.3);
    }

    private void Check(string what, short[] mix, double beat)
    {
        var rms = MixMeasure.Rms(mix);
        var together = new List<int>();
        var tune = new HashSet<int>();
        // Half-second windows start every quarter second, so neighbours overlap by half; a section
        // of 10 s gives 39, and a tail too short for a window is dropped.
        for (var at = 0; at + Rate / 2 <= mix.Length; at += Rate / 4)
        {
            var window = mix.AsSpan(at, Rate / 2);
            together.Add(MixMeasure.NotesSounding(window, Rate).Count);
            tune.Add(MixMeasure.TopNote(window, Rate));
        }
        // Sorted for the median, which a few sparse or crowded windows cannot shift much.
        together.Sort();
        var period = MixMeasure.BeatPeriod(mix, Rate);
        _output.WriteLine($"{what}: rms {rms:F3}, notes together (median) {together[together.Count / 2]}, tune notes {tune.Count}, beat {period:F2} s (expected {beat:F2})");

        Assert.InRange(rms, 0.03, 0.9);
        Assert.True(together[together.Count / 2] >= 3, $"{what}: fewer than three notes sound together");
        Assert.True(tune.Count >= 5, $"{what}: the tune moves over only {tune.Count} notes");
        var ratio = period / beat;
        // The envelope may repeat best at a half, double or triple beat, so those pass too: for a
        // beat of 0.6 s a period of 1.2 s is accepted and 0.9 s (ratio 1.5) is not.
        Assert.True(Near(ratio, 1) || Near(ratio, 2) || Near(ratio, 0.5) || Near(ratio, 3), $"{what}: the beat repeats every {period:F2} s, not with the music's {beat:F2} s");
    }

    /// <summary>
    /// The tolerance is relative to the target: 6 % around 2 accepts 1.88 to 2.12, around 0.5 only
    /// 0.47 to 0.53.
    /// </summary>
    private static bool Near(double value, double target) => Math.Abs(value - target) < 0.06 * target;

    /// <summary>Steps the game and the mix together; returns where the recording stood before.</summary>
    private static int Record(TestWorld world, MixRecorder recorder, float seconds)
    {
        var start = recorder.Samples.Length;
        for (var t = 0f; t < seconds; t += TestWorld.FrameDelta)
        {
            world.Step();
            recorder.Advance(TestWorld.FrameDelta);
        }
        return start;
    }
}

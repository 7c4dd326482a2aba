/*
 * Measures synthesised clips and the WAV encoder as plain sample data, with no playback. Names
 * from ClipNames.All feed one theory, which renders each through ClipSynth.Make and checks length,
 * peak, loudness and ends. A second test covers the loop flags and the refusal of an unknown name,
 * and the third encodes a hand-made array and reads the header and samples back.
 */
using System.Buffers.Binary;
using HotelGame.Desktop.Audio;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class SoundTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipNames.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_unclipped_and_starts_and_ends_in_silence(string name)
    {
        var samples = ClipSynth.Make(name);

        // The lower bound, a fiftieth of a second of samples, also rules out an empty clip, on
        // which samples[0] and the division by the length would fail.
        Assert.InRange(samples.Length, ClipSynth.SampleRate / 50, ClipSynth.SampleRate * 20);
        var peak = 0;
        long energy = 0;
        foreach (var s in samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)s));
            // Summed as long: three samples near 32000 would already overflow an int once squared.
            energy += (long)s * s;
        }
        Assert.True(peak < 32000, $"{name} reaches {peak}: it would clip");
        Assert.True(Math.Sqrt(energy / (double)samples.Length) > 300, $"{name} is too quiet to hear");
        Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, $"{name} would click at its ends");
    }

    [Fact]
    public void Looping_clips_are_the_walking_the_cleaning_and_the_music()
    {
        Assert.True(ClipNames.Loops(ClipNames.Walking));
        Assert.True(ClipNames.Loops(ClipNames.Music));
        Assert.False(ClipNames.Loops(ClipNames.Cash));
        Assert.Throws<ArgumentException>(() => ClipSynth.Make("applause"));
    }

    [Fact]
    public void Wav_image_carries_the_samples_behind_a_consistent_header()
    {
        short[] samples = { 0, 1000, -1000, short.MaxValue, short.MinValue };

        var file = WavFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own eight leading bytes.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WavFile.HeaderSize + i * 2)));
    }
}

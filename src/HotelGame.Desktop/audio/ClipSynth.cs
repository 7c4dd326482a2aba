/*
 * Computes each sound clip from sines and seeded noise, with no audio files. Make picks a
 * generator by clip name; the generator fills a float buffer, and Finish scales it, fades its ends
 * and converts it to 16-bit samples. Note and Step add into the buffer so that overlapping sounds
 * mix, while the simpler generators assign each sample once. No state outlives a call and the
 * noise seeds are fixed, so a name gives the same samples each time.
 */
namespace HotelGame.Desktop.Audio;

/// <summary>
/// Makes the game's sounds in code: 16-bit mono samples at <see cref="SampleRate"/>. Every clip fades in and out
/// over a few milliseconds so starting or looping it never clicks.
/// </summary>
public static class ClipSynth
{
    /// <summary>
    /// Turns seconds into sample counts here and in MixRecorder. Pitches and lengths follow it if
    /// it changes, but the noise filters in Step and Cleaning work per sample, so their tone would
    /// shift.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>The samples of clip <paramref name="name"/>.</summary>
    public static short[] Make(string name) => name switch
    {
        ClipNames.Walking => Finish(Walking(), 0.004f),
        ClipNames.Cleaning => Finish(Cleaning(), 0.02f),
        ClipNames.Reception => Finish(Bell(), 0.002f),
        ClipNames.Cash => Finish(Coin(), 0.002f),
        ClipNames.Click => Finish(Click(), 0.001f),
        ClipNames.LevelUp => Finish(Fanfare(), 0.003f),
        ClipNames.PopUp => Finish(Pop(), 0.002f),
        ClipNames.Music => Finish(Music(), 0.01f),
        ClipNames.MenuMusic => Finish(MenuMusic(), 0.01f),
        ClipNames.Back => Finish(Back(), 0.001f),
        ClipNames.Upgrade => Finish(Upgrade(), 0.003f),
        ClipNames.PanelClose => Finish(PanelClose(), 0.002f),
        _ => throw new ArgumentException($"No sound is made for \"{name}\"", nameof(name)),
    };

    private static float[] Walking()
    {
        // Two soft steps in 0.64 s: low thumps of filtered noise.
        var s = Buffer(0.64f);
        // One generator serves both steps, so the second continues the sequence and differs a
        // little from the first.
        var noise = new Noise(11);
        Step(s, 0f, noise);
        Step(s, 0.32f, noise);
        return s;
    }

    private static void Step(float[] s, float at, Noise noise)
    {
        var start = (int)(at * SampleRate);
        var length = (int)(0.09f * SampleRate);
        float low = 0;
        // The second bound cuts off a step that would run past the end of the buffer.
        for (var i = 0; i < length && start + i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A low-pass filter: the value moves 8% of the way to the new noise sample, so fast
            // changes are smoothed into a thump. A steady input of 1 would give 0.08, then about
            // 0.154.
            low += (noise.Next() - low) * 0.08f;
            s[start + i] += (low * 2.2f + 0.35f * MathF.Sin(MathF.Tau * 90f * t)) * MathF.Exp(-t * 45f);
        }
    }

    private static float[] Cleaning()
    {
        // Brushing: hissing noise that swells four times a second.
        var s = Buffer(1f);
        var noise = new Noise(23);
        float low = 0, high = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var n = noise.Next();
            // Splits the noise in two: low follows it slowly and high is what remains, so the two
            // can be weighted separately.
            low += (n - low) * 0.35f;
            high = n - low;
            // The quarter-turn shift starts the swell at 0, with its first peak at 0.125 s. Four
            // whole cycles fit the one-second buffer, so it is also near 0 at the end, where the
            // loop restarts.
            var swell = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 4f * t - MathF.PI / 2f);
            s[i] = (low * 0.25f + high * 0.18f) * swell;
        }
        return s;
    }

    private static float[] Bell()
    {
        var s = Buffer(0.7f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Exp(-t * 6f);
            // The highest partial has a decay of its own on top of the shared one, 20 a second
            // against 6, so the strike starts bright and rings on mellower.
            s[i] = env * (0.5f * MathF.Sin(MathF.Tau * 1318.5f * t) + 0.22f * MathF.Sin(MathF.Tau * 2637f * t)
                + 0.12f * MathF.Sin(MathF.Tau * 3950f * t) * MathF.Exp(-t * 14f));
        }
        return s;
    }

    private static float[] Coin()
    {
        var s = Buffer(0.2f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = t < 0.06f ? 1568f : 2093f;
            // Restarts the decay for the second note at 0.06 s, by which time the first has
            // dropped to about 27%; without it the higher note would enter that quiet.
            var local = t < 0.06f ? t : t - 0.06f;
            s[i] = 0.4f * Soft(MathF.Tau * f * t) * MathF.Exp(-local * 22f);
        }
        return s;
    }

    private static float[] Click()
    {
        var s = Buffer(0.035f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = 0.45f * MathF.Sin(MathF.Tau * 1150f * t) * MathF.Exp(-t * 140f);
        }
        return s;
    }

    private static float[] Fanfare()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        var s = Buffer(0.85f);
        for (var n = 0; n < notes.Length; n++)
        {
            // Notes start 0.1 s apart but last 0.16 s, so neighbours overlap. The last runs from
            // 0.3 to 0.8 s, inside the 0.85 s buffer.
            var start = n * 0.1f;
            var length = n == notes.Length - 1 ? 0.5f : 0.16f;
            Note(s, start, length, notes[n], 0.32f, 7f);
        }
        return s;
    }

    /// <summary>
    /// Rises from 420 Hz to about 996 Hz over the 0.16 s of the sweep.
    /// </summary>
    private static float[] Pop() => Sweep(420f, 3600f, 0.45f, 18f);

    /// <summary>A tone gliding from <paramref name="from"/> Hz by <paramref name="slope"/> Hz a second, fading fast.</summary>
    private static float[] Sweep(float from, float slope, float volume, float decay)
    {
        var s = Buffer(0.16f);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The phase is summed step by step because the frequency changes; multiplying the
            // current frequency by t instead would make the pitch glide twice as fast.
            phase += MathF.Tau * (from + slope * t) / SampleRate;
            s[i] = volume * MathF.Sin(phase) * MathF.Exp(-t * decay);
        }
        return s;
    }

    private static float[] Music()
    {
        // Four bars at 100 beats a minute: soft chords, a walking bass and a plucked tune over C, A minor, F, G.
        const float beat = 0.6f;
        var s = Buffer(16 * beat);
        float[][] chords =
        {
            new[] { 261.63f, 329.63f, 392f }, new[] { 220f, 261.63f, 329.63f },
            new[] { 174.61f, 220f, 261.63f }, new[] { 196f, 246.94f, 293.66f },
        };
        float[] tune = { 659.25f, 783.99f, 659.25f, 587.33f, 523.25f, 587.33f, 659.25f, 523.25f,
                         698.46f, 659.25f, 587.33f, 523.25f, 587.33f, 493.88f, 587.33f, 392f };
        for (var bar = 0; bar < 4; bar++)
        {
            // The three chord notes are held for the whole bar and fade slowly, under a bass note
            // struck on each beat, an octave below the chord's first note.
            foreach (var f in chords[bar]) Note(s, bar * 4 * beat, 4 * beat, f, 0.05f, 0.6f);
            for (var b = 0; b < 4; b++) Note(s, (bar * 4 + b) * beat, beat * 0.9f, chords[bar][0] / 2f, 0.13f, 5f);
        }
        // The tune enters half a beat late, between the bass notes. Its sixteenth note ends at 9.6
        // s, exactly the length of the buffer.
        for (var i = 0; i < tune.Length; i++) Note(s, i * beat + beat * 0.5f, beat * 0.5f, tune[i], 0.09f, 6f);
        return s;
    }

    private static float[] MenuMusic()
    {
        // A waltz at 132 beats a minute, eight bars: bass on the first beat, chord on the second and third, a tune
        // above, over F, D minor, B flat, C, F, A minor, G minor, C.
        const float beat = 60f / 132f;
        // Eight bars of three beats, about 10.9 s; the chord table needs one entry per bar and the
        // tune one per beat.
        var s = Buffer(24 * beat);
        float[][] chords =
        {
            new[] { 174.61f, 220f, 261.63f }, new[] { 146.83f, 174.61f, 220f }, new[] { 116.54f, 146.83f, 174.61f },
            new[] { 130.81f, 164.81f, 196f }, new[] { 174.61f, 220f, 261.63f }, new[] { 110f, 130.81f, 164.81f },
            new[] { 98f, 116.54f, 146.83f }, new[] { 130.81f, 164.81f, 196f },
        };
        float[] tune =
        {
            698.46f, 659.25f, 587.33f, 587.33f, 523.25f, 440f, 466.16f, 523.25f, 587.33f, 523.25f, 587.33f, 659.25f,
            698.46f, 880f, 783.99f, 659.25f, 523.25f, 523.25f, 587.33f, 523.25f, 466.16f, 523.25f, 587.33f, 659.25f,
        };
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var at = bar * 3 * beat;
            Note(s, at, beat * 0.95f, chords[bar][0] / 2f, 0.16f, 4f);
            // The chord sounds an octave above its table values, which keeps it clear of the bass
            // note on beat 0.
            for (var b = 1; b < 3; b++)
                foreach (var f in chords[bar]) Note(s, at + b * beat, beat * 0.7f, f * 2f, 0.06f, 4f);
        }
        for (var i = 0; i < tune.Length; i++) Note(s, i * beat, beat * 0.9f, tune[i], 0.1f, 3.5f);
        return s;
    }

    private static float[] Back()
    {
        var s = Buffer(0.06f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            s[i] = 0.45f * MathF.Sin(MathF.Tau * 700f * t) * MathF.Exp(-t * 90f);
        }
        return s;
    }

    private static float[] Upgrade()
    {
        float[] notes = { 659.25f, 830.61f, 987.77f, 1318.5f };
        var s = Buffer(0.5f);
        // Starts only 0.06 s apart with lengths of 0.25 s, so all four notes sound together from
        // 0.18 s until the first ends.
        for (var n = 0; n < notes.Length; n++) Note(s, n * 0.06f, 0.25f, notes[n], 0.28f, 10f);
        return s;
    }

    /// <summary>
    /// Falls from 1600 Hz to about 800 Hz; the sweep ends well before the frequency would reach
    /// zero at 0.32 s.
    /// </summary>
    private static float[] PanelClose() => Sweep(1600f, -5000f, 0.4f, 20f);

    /// <summary>A plucked tone: quick attack, exponential decay, released at the end of its length.</summary>
    private static void Note(float[] s, float start, float length, float frequency, float volume, float decay)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        // Whatever part of a note lies beyond the buffer is dropped silently, so a tune longer
        // than its buffer loses its end.
        for (var i = 0; i < count && first + i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Rises over the first 8 ms, and the release falls over the last 30 ms, so a note cut
            // off while still loud doesn't click.
            var attack = MathF.Min(1f, t / 0.008f);
            var release = MathF.Min(1f, (length - t) / 0.03f);
            s[first + i] += volume * attack * release * MathF.Exp(-t * decay) * Soft(MathF.Tau * frequency * t);
        }
    }

    /// <summary>A sine with a little of its octave, warmer than a pure tone.</summary>
    private static float Soft(float phase) => 0.8f * MathF.Sin(phase) + 0.2f * MathF.Sin(2f * phase);

    /// <summary>
    /// New arrays hold zeros, which Note and Step rely on because they add to what is there.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static short[] Finish(float[] s, float fadeSeconds)
    {
        // At least one sample, since the fade is a divisor below; 0.001 s gives 22.
        var fade = Math.Max(1, (int)(fadeSeconds * SampleRate));
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        // Only ever turns a clip down: a peak of 1.8 gives a gain of 0.5, while a clip peaking at
        // 0.45 keeps its level and so stays quieter than the others.
        var gain = peak > 0.9f ? 0.9f / peak : 1f;
        var result = new short[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            // Distance to the nearer end over the fade length: 0 at the first and last sample, and
            // 1 from the fade length inwards.
            var edge = MathF.Min(1f, MathF.Min(i, s.Length - 1 - i) / (float)fade);
            result[i] = (short)Math.Clamp(s[i] * gain * edge * 32767f, -32767f, 32767f);
        }
        return result;
    }

    private sealed class Noise
    {
        private uint _state;

        /// <summary>
        /// The added 1 keeps a seed of 0 from giving a zero state, from which the shifts in Next
        /// could only produce zeros.
        /// </summary>
        public Noise(uint seed) => _state = seed * 2654435761u + 1;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // Maps the whole range of the state onto -1 to 1.
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}

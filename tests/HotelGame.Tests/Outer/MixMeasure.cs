namespace HotelGame.Tests.Outer;

/// <summary>Measures a recorded mix: loudness, the notes sounding together, the tune's notes and the beat.</summary>
public static class MixMeasure
{
    public static double Rms(ReadOnlySpan<short> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length) / 32768.0;
    }

    /// <summary>
    /// Equal-tempered notes from 98 Hz to 1400 Hz whose power in the window is at least <paramref name="share"/> of the
    /// strongest's (0.06: a note at a quarter of the loudest one's amplitude still counts).
    /// </summary>
    public static List<int> NotesSounding(ReadOnlySpan<short> window, int rate, double share = 0.06)
    {
        var strengths = new List<(int Note, double Power)>();
        for (var note = 43; note <= 89; note++) strengths.Add((note, Goertzel(window, rate, Frequency(note))));
        var strongest = strengths.Max(n => n.Power);
        return strengths.Where(n => n.Power >= strongest * share).Select(n => n.Note).ToList();
    }

    /// <summary>The strongest note above 440 Hz in the window (the tune's register).</summary>
    public static int TopNote(ReadOnlySpan<short> window, int rate)
    {
        var best = 0;
        var bestPower = 0.0;
        for (var note = 69; note <= 89; note++)
        {
            var p = Goertzel(window, rate, Frequency(note));
            if (p > bestPower) (best, bestPower) = (note, p);
        }
        return best;
    }

    /// <summary>The period in seconds, between 0.25 s and 1.5 s, at which the loudness envelope repeats best.</summary>
    public static double BeatPeriod(ReadOnlySpan<short> s, int rate)
    {
        const double hop = 0.01;
        var step = (int)(rate * hop);
        var envelope = new double[s.Length / step];
        for (var i = 0; i < envelope.Length; i++) envelope[i] = Rms(s.Slice(i * step, step));
        // Rises in loudness mark notes starting.
        var onsets = new double[envelope.Length];
        for (var i = 1; i < envelope.Length; i++) onsets[i] = Math.Max(0, envelope[i] - envelope[i - 1]);
        var bestLag = 0;
        var best = double.MinValue;
        for (var lag = (int)(0.25 / hop); lag <= (int)(1.5 / hop); lag++)
        {
            double sum = 0;
            for (var i = 0; i + lag < onsets.Length; i++) sum += onsets[i] * onsets[i + lag];
            sum /= onsets.Length - lag;
            if (sum > best) (best, bestLag) = (sum, lag);
        }
        return bestLag * hop;
    }

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    private static double Goertzel(ReadOnlySpan<short> s, int rate, double frequency)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / rate);
        double previous = 0, before = 0;
        for (var i = 0; i < s.Length; i++)
        {
            // A Hann window keeps neighbouring notes apart.
            var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (s.Length - 1));
            var current = s[i] * w + coefficient * previous - before;
            before = previous;
            previous = current;
        }
        return previous * previous + before * before - coefficient * previous * before;
    }
}

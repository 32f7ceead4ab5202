namespace Huewright.Sounds;

/// <summary>Small building blocks for the effects: buffers, envelopes, noise and a resonant filter.</summary>
internal static class Signal
{
    public const int SampleRate = 44100;

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    /// <summary>Scales the whole buffer so its peak sits at <paramref name="peakDbfs"/>.</summary>
    public static float[] Normalise(float[] samples, double peakDbfs)
    {
        float peak = samples.Max(MathF.Abs);
        if (peak == 0)
        {
            return samples;
        }
        float gain = (float)(Math.Pow(10, peakDbfs / 20) / peak);
        return samples.Select(s => s * gain).ToArray();
    }

    /// <summary>Raised-cosine fades at both ends so playback never starts or stops with a click.</summary>
    public static void Fade(float[] samples, double inSeconds, double outSeconds)
    {
        int fadeIn = (int)(inSeconds * SampleRate), fadeOut = (int)(outSeconds * SampleRate);
        for (int i = 0; i < fadeIn && i < samples.Length; i++)
        {
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        }
        for (int i = 0; i < fadeOut && i < samples.Length; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
        }
    }

    /// <summary>Adds <paramref name="voice"/> into <paramref name="mix"/> starting at <paramref name="atSeconds"/>.</summary>
    public static void MixIn(float[] mix, float[] voice, double atSeconds, float gain = 1f)
    {
        int offset = (int)Math.Round(atSeconds * SampleRate);
        for (int i = 0; i < voice.Length && offset + i < mix.Length; i++)
        {
            mix[offset + i] += voice[i] * gain;
        }
    }

    /// <summary>
    /// A sine whose frequency follows <paramref name="frequency"/> (Hz as a function of seconds),
    /// shaped by an exponential decay after a short attack.
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> frequency, double attack, double decay)
    {
        float[] samples = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / SampleRate;
            double envelope = (t < attack ? t / attack : 1) * Math.Exp(-t / decay);
            samples[i] = (float)(Math.Sin(phase) * envelope);
            phase += 2 * Math.PI * frequency(t) / SampleRate;
        }
        // Whatever is still ringing at the end is faded, not cut off.
        Fade(samples, 0, Math.Min(0.01, seconds / 4));
        return samples;
    }
}

/// <summary>A seeded xorshift generator, so every run synthesises the same noise.</summary>
internal sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>A uniform value in [0, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }

    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>White noise in [−1, 1).</summary>
    public float Sample() => (float)(Next() * 2 - 1);
}

/// <summary>
/// A two-pole filter (biquad) whose settings may change from sample to sample, so a sweep is just a
/// different centre or cutoff on every call. One instance filters one stream.
/// </summary>
internal sealed class Biquad
{
    private double _x1, _x2, _y1, _y2;

    /// <summary>Band-pass with unit gain at <paramref name="centre"/> Hz; higher <paramref name="q"/> rings more.</summary>
    public float BandPass(float input, double centre, double q)
    {
        (double sin, double cos) = Math.SinCos(2 * Math.PI * centre / Signal.SampleRate);
        double alpha = sin / (2 * q);
        return Apply(input, alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float LowPass(float input, double cutoff, double q = 0.707)
    {
        (double sin, double cos) = Math.SinCos(2 * Math.PI * cutoff / Signal.SampleRate);
        double alpha = sin / (2 * q);
        return Apply(input, (1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float HighPass(float input, double cutoff, double q = 0.707)
    {
        (double sin, double cos) = Math.SinCos(2 * Math.PI * cutoff / Signal.SampleRate);
        double alpha = sin / (2 * q);
        return Apply(input, (1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private float Apply(float x, double b0, double b1, double b2, double a0, double a1, double a2)
    {
        double y = (b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2) / a0;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}

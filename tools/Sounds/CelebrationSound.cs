namespace Huewright.Sounds;

/// <summary>
/// The level-complete cheer: party-popper pops, a bright rising major arpeggio on bell tones that
/// rings into a chord, and a scatter of fading sparkles.
/// </summary>
internal static class CelebrationSound
{
    private const double Length = 1.5;

    // C major, from C6 up to C7.
    private static readonly double[] Arpeggio = [1046.50, 1318.51, 1567.98, 2093.00];

    public static float[] Render()
    {
        float[] mix = Signal.Buffer(Length);
        Pops(mix);
        Chimes(mix);
        Sparkles(mix);
        Signal.Fade(mix, 0.002, 0.3);
        return mix;
    }

    private static void Pops(float[] mix)
    {
        var noise = new Noise(5);
        foreach ((double at, float gain) in new[] { (0.0, 1.5f), (0.11, 1.0f), (0.2, 0.75f) })
        {
            float[] pop = Signal.Buffer(0.08);
            var crack = new Biquad();
            var soften = new Biquad();
            for (int i = 0; i < pop.Length; i++)
            {
                double t = (double)i / Signal.SampleRate;
                // Band-limited so the crack is a friendly "pff", not a hiss.
                float burst = crack.HighPass(noise.Sample(), 900);
                pop[i] = soften.LowPass(burst, 6000) * (float)Math.Exp(-t / 0.012);
            }
            // The low "thump" of the popper's burst under the crack.
            float[] thump = Signal.Tone(0.08, t => 180 - 600 * t, attack: 0.001, decay: 0.02);
            Signal.MixIn(pop, thump, 0, 0.8f);
            Signal.MixIn(mix, pop, at, gain);
        }
    }

    private static void Chimes(float[] mix)
    {
        for (int n = 0; n < Arpeggio.Length; n++)
        {
            Signal.MixIn(mix, Bell(Arpeggio[n], 0.9, 0.55), 0.06 + n * 0.085, 0.5f);
        }
        // The chord the arpeggio lands on, a little softer, ringing out.
        foreach (double f in Arpeggio.Take(3))
        {
            Signal.MixIn(mix, Bell(f, 1.1, 0.5), 0.4, 0.22f);
        }
        Signal.MixIn(mix, Bell(523.25, 1.1, 0.45), 0.4, 0.25f);
    }

    /// <summary>A bell-like note: the fundamental plus weaker, faster-dying overtones, slightly detuned.</summary>
    private static float[] Bell(double frequency, double seconds, double decay)
    {
        float[] note = Signal.Tone(seconds, _ => frequency, attack: 0.003, decay: decay);
        Signal.MixIn(note, Signal.Tone(seconds, _ => frequency * 1.003, 0.003, decay), 0, 0.35f);
        Signal.MixIn(note, Signal.Tone(seconds, _ => frequency * 2.0, 0.002, decay * 0.45), 0, 0.28f);
        Signal.MixIn(note, Signal.Tone(seconds, _ => frequency * 3.01, 0.002, decay * 0.25), 0, 0.1f);
        return note;
    }

    private static void Sparkles(float[] mix)
    {
        var random = new Noise(91);
        for (double at = 0.3; at < Length - 0.25; at += random.Range(0.025, 0.06))
        {
            double fadeAway = 1 - (at - 0.3) / (Length - 0.55) * 0.7;
            double pitch = random.Range(2600, 5200);
            float[] twinkle = Signal.Tone(0.08, _ => pitch, attack: 0.001, decay: 0.02);
            Signal.MixIn(mix, twinkle, at, (float)(0.09 * fadeAway));
        }
    }
}

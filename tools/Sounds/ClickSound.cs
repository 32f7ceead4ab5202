namespace Huewright.Sounds;

/// <summary>A soft UI pop: a quick downward pitch blip with a faint tick on its front.</summary>
internal static class ClickSound
{
    public static float[] Render()
    {
        float[] mix = Signal.Buffer(0.06);
        float[] pop = Signal.Tone(0.06, t => 620 + 880 * Math.Exp(-t / 0.006), attack: 0.0008, decay: 0.012);
        Signal.MixIn(mix, pop, 0);

        var noise = new Noise(11);
        var filter = new Biquad();
        float[] tick = Signal.Buffer(0.012);
        for (int i = 0; i < tick.Length; i++)
        {
            double t = (double)i / Signal.SampleRate;
            tick[i] = filter.BandPass(noise.Sample(), 3200, 1.2) * (float)Math.Exp(-t / 0.002);
        }
        Signal.MixIn(mix, tick, 0, 0.35f);

        Signal.Fade(mix, 0.0005, 0.012);
        return mix;
    }
}

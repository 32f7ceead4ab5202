namespace Huewright.Sounds;

/// <summary>
/// Water poured into a glass bottle: a band of filtered noise for the stream and bubbly glugs,
/// both rising in pitch as the air space above the water shrinks.
/// </summary>
internal static class PouringSound
{
    private const double Length = 1.0;

    public static float[] Render()
    {
        float[] mix = Signal.Buffer(Length);
        Stream(mix);
        Glugs(mix);
        Signal.Fade(mix, 0.1, 0.2);
        return mix;
    }

    private static void Stream(float[] mix)
    {
        var noise = new Noise(23);
        var band = new Biquad();
        var soften = new Biquad();
        var body = new Biquad();
        double flutter = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double progress = (double)i / mix.Length;
            float white = noise.Sample();
            // Slowly wandering loudness keeps the stream from sounding like static.
            flutter += (noise.Next() - 0.5) * 0.02 - flutter * 0.0015;
            double loudness = 0.75 + Math.Clamp(flutter, -0.25, 0.25);
            float stream = band.BandPass(white, 520 + 640 * progress, 1.6);
            float rumble = body.LowPass(white, 260);
            mix[i] += (float)(soften.LowPass(stream, 2600) * loudness * 0.9 + rumble * 0.25);
        }
    }

    private static void Glugs(float[] mix)
    {
        var random = new Noise(47);
        for (double at = 0.07; at < Length - 0.12; at += random.Range(0.05, 0.095))
        {
            double progress = at / Length;
            double start = (340 + 480 * progress) * random.Range(0.88, 1.12);
            // A forming bubble chirps upwards; short decay keeps it a "blip", not a whistle.
            float[] bubble = Signal.Tone(0.09, t => start * (1 + 6 * t), attack: 0.002, decay: random.Range(0.018, 0.03));
            Signal.MixIn(mix, bubble, at, (float)random.Range(0.25, 0.5));
        }
    }
}

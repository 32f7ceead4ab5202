/*
 * Renders the effects in memory, brings each to the same peak level and writes it as a WAV file,
 * overwriting one already there.
 */
using Huewright.Sounds;
using Huewright.Tools;

// Synthesises the game's sound effects into game/content/sounds/.
string outputDir = Path.Combine(RepoRoot.Find(), "game", "content", "sounds");
Directory.CreateDirectory(outputDir);

(string Name, float[] Samples)[] sounds =
[
    ("click", ClickSound.Render()),
    ("pouring", PouringSound.Render()),
    ("confitee", CelebrationSound.Render()),
];
foreach ((string name, float[] samples) in sounds)
{
    string path = Path.Combine(outputDir, name + ".wav");
    // Levelling follows mixing because summed voices can exceed ±1, which Encode would clip.
    File.WriteAllBytes(path, Wav.Encode(Signal.Normalise(samples, Wav.PeakDbfs)));
    Console.WriteLine($"{name}.wav: {samples.Length / (double)Signal.SampleRate:0.000} s");
}
return 0;

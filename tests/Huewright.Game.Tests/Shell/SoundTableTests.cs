/*
 * Checks how the sound table is read from a content folder: good rows become entries, a bad row is
 * logged and skipped, and an unusable file gives an empty table with one log line. Each test gets
 * its own temporary folder holding one valid wave file, writes the table text it needs and then
 * loads it. The log is passed to the loader, so its lines can be checked along with the rows.
 */
using System.Text;
using Huewright.Engine;

public sealed class SoundTableTests : IDisposable
{
    /// <summary>
    /// The system picks a unique folder name, so tests running side by side do not share files;
    /// Dispose deletes it with its contents.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("huewright-sounds-").FullName;
    private readonly DebugLog log = new();

    public SoundTableTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "sounds"));
        WriteWav("click.wav", seconds: 0.5);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void GoodRowsBecomeTheTable()
    {
        WriteTable("""[{ "clipType": "click", "volume": 0.6, "clip": "click.wav" }, { "clipType": "pouring", "volume": 1, "clip": "click.wav" }]""");

        List<SoundClipData> rows = SoundTable.Load(content, log);

        Assert.Equal([eSoundClipType.click, eSoundClipType.pouring], rows.Select(r => r.clipType));
        Assert.Equal(0.6f, rows[0].volume);
        Assert.Equal("click", rows[0].clip!.Name);
        // WriteWav stores 4000 samples at 8000 a second, which gives 0.5; the clip name is the
        // file name without its extension.
        Assert.Equal(0.5f, rows[0].clip!.Length, 3);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Type names must match in case, and "1" is refused although Enum.TryParse would accept a
    /// number. Volume must lie within 0 and 1, and a clip may not lead out of the sounds folder.
    /// </summary>
    [Theory]
    [InlineData("""{ "clipType": "splash", "volume": 1, "clip": "click.wav" }""", "\"clipType\"")]
    [InlineData("""{ "clipType": "Click", "volume": 1, "clip": "click.wav" }""", "\"clipType\"")]
    [InlineData("""{ "clipType": "1", "volume": 1, "clip": "click.wav" }""", "\"clipType\"")]
    [InlineData("""{ "clipType": 7, "volume": 1, "clip": "click.wav" }""", "\"clipType\"")]
    [InlineData("""{ "volume": 1, "clip": "click.wav" }""", "\"clipType\"")]
    [InlineData("""{ "clipType": "click", "clip": "click.wav" }""", "\"volume\"")]
    [InlineData("""{ "clipType": "click", "volume": "loud", "clip": "click.wav" }""", "\"volume\"")]
    [InlineData("""{ "clipType": "click", "volume": 1.5, "clip": "click.wav" }""", "\"volume\"")]
    [InlineData("""{ "clipType": "click", "volume": -0.1, "clip": "click.wav" }""", "\"volume\"")]
    [InlineData("""{ "clipType": "click", "volume": 1 }""", "\"clip\"")]
    [InlineData("""{ "clipType": "click", "volume": 1, "clip": "missing.wav" }""", "\"clip\"")]
    [InlineData("""{ "clipType": "click", "volume": 1, "clip": "../click.wav" }""", "\"clip\"")]
    [InlineData("""{ "clipType": "click", "volume": 1, "clip": "click.ogg" }""", "\"clip\"")]
    [InlineData("""{ "clipType": "click", "volume": 1, "clip": "noise.wav" }""", "\"clip\"")]
    [InlineData("""[ "click" ]""", "object")]
    public void ABadRowIsLoggedWithFileAndFieldAndSkipped(string badRow, string field)
    {
        // This file exists but holds no wave data, so its case reaches the decoding step that
        // missing.wav never gets to.
        File.WriteAllText(Path.Combine(content, "sounds", "noise.wav"), "not a wave file");
        // The bad row sits between two good ones, which shows that loading continues after it.
        // Rows are counted from 1, hence "row 2" in the log.
        WriteTable($$"""[{ "clipType": "click", "volume": 1, "clip": "click.wav" }, {{badRow}}, { "clipType": "confitee", "volume": 1, "clip": "click.wav" }]""");

        List<SoundClipData> rows = SoundTable.Load(content, log);

        Assert.Equal([eSoundClipType.click, eSoundClipType.confitee], rows.Select(r => r.clipType));
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("sounds.json: row 2: ", line);
        Assert.Contains(field, line);
    }

    /// <summary>
    /// The cases are no file at all, JSON cut off midway, and valid JSON whose top level is an
    /// object instead of an array.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[{ \"clipType\": ")]
    [InlineData("""{ "clipType": "click", "volume": 1, "clip": "click.wav" }""")]
    public void AMissingOrMalformedFileGivesAnEmptyTable(string? text)
    {
        if (text != null)
        {
            WriteTable(text);
        }

        Assert.Empty(SoundTable.Load(content, log));
        Assert.StartsWith("sounds.json: ", Assert.Single(log.Lines));
    }

    private void WriteTable(string json) => File.WriteAllText(Path.Combine(content, SoundTable.FileName), json);

    /// <summary>
    /// Writes a silent 16-bit mono wave file; BinaryWriter stores numbers little-endian, as the
    /// format requires.
    /// </summary>
    private void WriteWav(string name, double seconds)
    {
        const int SampleRate = 8000;
        // Two bytes a sample: 0.5 seconds gives 4000 samples and 8000 bytes.
        int dataBytes = (int)(SampleRate * seconds) * 2;
        using var writer = new BinaryWriter(File.Create(Path.Combine(content, "sounds", name)));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The size leaves out the first 8 bytes: 4 for "WAVE", 24 for the fmt chunk and 8 for the
        // data header make 36, so 8000 data bytes give 8036.
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(SampleRate);
        writer.Write(SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
    }
}

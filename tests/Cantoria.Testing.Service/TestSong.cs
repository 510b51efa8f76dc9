using System.Runtime.InteropServices;
using System.Text;

namespace Cantoria.Testing;

/// <summary>A song of a few seconds, written as a real song folder: <c>new TestSong("さくら").WriteTo(songsFolder)</c>.</summary>
public sealed record TestSong(string Title = "テストのうた", string Artist = "テスト歌手")
{
    public const int SampleRate = 48_000;

    // At 1500 BPM a beat of the file is 10 ms.
    const int BeatMs = 10;
    const int RestMs = 50;

    /// <summary>Lines of lyrics with their syllables parted by '|'.</summary>
    public string[] Lyrics { get; init; } = ["さ|く|ら", "や|よ|い"];

    /// <summary>The MIDI notes that the syllables take in turn.</summary>
    public int[] Tune { get; init; } = [60, 62, 64, 67, 64, 62];

    public int IntroMs { get; init; } = 1000;
    public int SyllableMs { get; init; } = 500;
    public int OutroMs { get; init; } = 600;
    public bool Scoring { get; init; } = true;
    public bool GuideVocal { get; init; }

    /// <summary>The backing track is this one steady tone, which makes a key shift easy to measure.</summary>
    public double BackingHz { get; init; } = 220;

    /// <summary>Further headers, such as "#TIEUP:…" or "#ORIGINALKEY:2".</summary>
    public string[] Headers { get; init; } = [];

    public int DurationMs => IntroMs + Notes.Count() * SyllableMs + OutroMs;

    public IEnumerable<(int StartMs, int EndMs, int Midi, string Text, int Line)> Notes => Lyrics
        .SelectMany((line, index) => line.Split('|').Select(text => (Text: text, Line: index)))
        .Select((syllable, i) =>
            (IntroMs + i * SyllableMs, IntroMs + (i + 1) * SyllableMs - RestMs, Tune[i % Tune.Length],
                syllable.Text, syllable.Line));

    /// <summary>Writes the song into a folder of its own below the given one, and answers the path of its text file.</summary>
    public string WriteTo(string songsFolder)
    {
        var name = $"{Shortened(Artist)} - {Shortened(Title)}".Replace('/', '_');
        var folder = Directory.CreateDirectory(Path.Combine(songsFolder, name)).FullName;
        WriteWav(Path.Combine(folder, "audio.wav"), Backing);
        if (GuideVocal)
            WriteWav(Path.Combine(folder, "guide.wav"), seconds => Backing(seconds) + Voice(seconds));
        var path = Path.Combine(folder, "song.txt");
        File.WriteAllText(path, ToText());
        return path;
    }

    public string ToText()
    {
        var text = new StringBuilder($"#VERSION:1.1.0\n#TITLE:{Title}\n#ARTIST:{Artist}\n#AUDIO:audio.wav\n#BPM:1500\n");
        text.Append(Scoring ? "" : "#SCORING:no\n").Append(GuideVocal ? "#GUIDEVOCAL:guide.wav\n" : "");
        foreach (var header in Headers)
            text.Append($"{header}\n");
        foreach (var line in Notes.GroupBy(note => note.Line))
        {
            foreach (var note in line)
                text.Append($": {note.StartMs / BeatMs} {(note.EndMs - note.StartMs) / BeatMs} {note.Midi - 60} {note.Text}\n");
            text.Append($"- {line.Last().EndMs / BeatMs}\n");
        }
        return text.Append("E\n").ToString();
    }

    // A folder's name may have 255 bytes, and a kana takes three.
    static string Shortened(string text) => string.Concat(text.Take(40));

    double Backing(double seconds) => 0.2 * Math.Sin(Math.Tau * BackingHz * seconds);

    double Voice(double seconds)
    {
        var syllable = (int)Math.Floor((seconds * 1000 - IntroMs) / SyllableMs);
        var hertz = syllable < 0 ? 0 : 440 * Math.Pow(2, (Tune[syllable % Tune.Length] - 69) / 12.0);
        return 0.3 * Math.Sin(Math.Tau * hertz * seconds);
    }

    void WriteWav(string path, Func<double, double> wave)
    {
        var samples = new short[DurationMs * (SampleRate / 1000)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(wave((double)i / SampleRate) * short.MaxValue);

        const int PcmMono = 1 | 1 << 16, SixteenBits = 2 | 16 << 16;
        using var file = File.Create(path);
        void Words(params ReadOnlySpan<int> words) => file.Write(MemoryMarshal.AsBytes(words));
        file.Write("RIFF"u8);
        Words(36 + samples.Length * 2);
        file.Write("WAVEfmt "u8);
        Words(16, PcmMono, SampleRate, SampleRate * 2, SixteenBits);
        file.Write("data"u8);
        Words(samples.Length * 2);
        file.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}

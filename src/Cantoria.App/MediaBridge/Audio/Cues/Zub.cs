using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>
/// A loaded cue sheet: a JSON list of cues, whose sounds are the Ogg files of their names in a wave bank (a folder).
/// </summary>
public sealed class Zub : FonixObject
{
    readonly Cue[] cues;
    readonly List<(string Name, string Folder)> banks;
    readonly Dictionary<Cue, SoundClip?> sounds = [];

    Zub(Cue[] cues, string bank)
    {
        this.cues = cues;
        banks = [("", bank)];
        Loaded.Add(this);
    }

    internal static List<Zub> Loaded => Stage.Local<List<Zub>>();

    internal IReadOnlyList<Cue> Cues => isAvailable ? cues : [];

    public static Zub? LoadZubFile(string zubPath, string? quorvPath) => SoundData.Read<Sheet>(zubPath) is { } sheet
        ? new Zub(sheet.Cues, string.IsNullOrEmpty(quorvPath) ? Path.GetDirectoryName(zubPath) ?? "" : quorvPath)
        : null;

    public static Zub? LoadZubData(byte[] data, string quorvPath) =>
        SoundData.Try("cue sheet", () => SoundData.Parse<Sheet>(data)) is { } sheet ? new Zub(sheet.Cues, quorvPath) : null;

    public bool Exists(string cueName) => Cues.Any(cue => cue.Name == cueName);

    public bool Exists(int cueId) => Cues.Any(cue => cue.Id == cueId);

    /// <summary>Adds a wave bank, which is searched before the earlier ones.</summary>
    public void AttachQuorvFile(string path, string name)
    {
        banks.Add((name, path));
        sounds.Clear();
    }

    public void DetachQuorvFile(string name)
    {
        banks.RemoveAll(bank => bank.Name == name);
        sounds.Clear();
    }

    /// <summary>
    /// Decodes the sound of the cue of this id, in whichever loaded sheet has it, so that its first playing does not
    /// stall the frame in which it begins.
    /// </summary>
    public static void Preload(int cueId)
    {
        foreach (var sheet in Loaded)
        {
            if (sheet.Cues.FirstOrDefault(cue => cue.Id == cueId) is { } cue)
            {
                sheet.SoundOf(cue);
                return;
            }
        }
    }

    /// <summary>Loaded when it is first played. A failure is remembered too, so that it is reported once.</summary>
    internal SoundClip? SoundOf(Cue cue)
    {
        if (!sounds.TryGetValue(cue, out var sound))
            sounds[cue] = sound = SoundData.Try(cue.Name, () => Load(cue));
        return sound;
    }

    protected override void Release()
    {
        Loaded.Remove(this);
        CueVoices.Current.StopAll(voice => voice.Sheet == this);
        sounds.Clear();
    }

    SoundClip Load(Cue cue) => cue.SilentMs is { } length
        ? SoundClip.Silence(length)
        : SoundClip.Load(banks.Select(bank => Path.Combine(bank.Folder, cue.Name + ".ogg")).LastOrDefault(File.Exists)
            ?? throw new FileNotFoundException("No wave bank has this sound."));

    /// <summary>With <paramref name="SilentMs"/> it has no sound and only takes its time, as a vibration does here.</summary>
    internal sealed record Cue(int Id, string Name, int? SilentMs = null);

    sealed record Sheet(Cue[] Cues);
}

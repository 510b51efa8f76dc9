/*
 * Keeps the stage's list of cue sheets, loads and unloads them, and finds a sheet by name for the
 * players. The first registry to be enabled runs Setup, which makes it the instance, takes a
 * reference to the library and loads its sheets; Shutdown undoes this. One created while an
 * instance exists merges its list into that instance and destroys its own object. The static
 * methods work on the current instance.
 */
namespace Grisk.Fonix;

/// <summary>The registry of cue sheets. A second registry hands its sheets to the first and goes.</summary>
public sealed class GriskFonix : Component
{
    public CueSheet[] cueSheets = [];
    public bool dontDestroyOnLoad;
    public bool dontRemoveExistsCueSheet;

    public static GriskFonix? instance
    {
        get => Stage.Find<GriskFonix>();
        private set => Stage.Current.Provide(value);
    }

    public static CueSheet? GetCueSheet(string name) => instance?.cueSheets.FirstOrDefault(sheet => sheet.name == name);

    public static Zub? GetZub(string cueSheetName)
    {
        var sheet = GetCueSheet(cueSheetName);
        if (sheet == null)
            Log.Warning(cueSheetName + " is not loaded.");
        return sheet?.zub;
    }

    public static CueSheet AddCueSheet(string? name, string? zubFile, string? quorvFile) =>
        (instance ?? throw new InvalidOperationException("There is no cue-sheet registry.")).Add(name, zubFile, quorvFile);

    public static void RemoveCueSheet(string name)
    {
        // Adding doesn't refuse a name already in use. Lookup takes the first of that name and
        // removal the last, so adding a duplicate and removing it again leaves the first in use.
        if (instance?.cueSheets.LastOrDefault(sheet => sheet.name == name) is { } last)
            instance.Remove(last);
    }

    public static void AttachDspBusSetting(string? name)
    {
        if (string.IsNullOrEmpty(name))
            DetachDspBusSetting();
        else
            Plugin.AttachDspBusSetting(name);
    }

    public static void DetachDspBusSetting() => Plugin.DetachDspBusSetting();

    public void Setup()
    {
        if (instance is { } former)
        {
            // This must come before instance changes, since Shutdown returns at once for a
            // registry that isn't the instance, and the former's sheets and library reference
            // would then be kept. When the former is this registry, it is only reloaded.
            former.Shutdown();
            if (former != this)
                former.Owner.Destroy();
        }

        instance = this;
        Plugin.InitializeLibrary();
        foreach (var sheet in cueSheets)
            sheet.Load();
        Owner.OutlivesScene |= dontDestroyOnLoad;
    }

    public void Shutdown()
    {
        // A registry that only handed its sheets over holds no reference to give back.
        if (instance != this)
            return;
        foreach (var sheet in cueSheets)
            sheet.Unload();
        Plugin.FinalizeLibrary();
        instance = null;
    }

    public void MergeCueSheet(CueSheet[] sheets, bool dontRemoveExists)
    {
        // Remove puts a new array in the field while this loop goes on over the old one. With A
        // and B registered and B and C coming in, A goes, B stays loaded and C is added; with
        // dontRemoveExists A stays too.
        foreach (var old in cueSheets.Where(old => !dontRemoveExists && sheets.All(sheet => sheet.name != old.name)))
            Remove(old);
        foreach (var sheet in sheets.Where(sheet => cueSheets.All(existing => existing.name != sheet.name)))
            Add(null, sheet.zubFile, sheet.quorvFile);
    }

    protected override void OnCreate()
    {
        if (instance is not { } first)
            return;
        // The entries given here were not loaded by this registry; the first one makes and loads
        // its own from their file paths.
        first.MergeCueSheet(cueSheets, dontRemoveExistsCueSheet);
        Owner.Destroy();
    }

    protected override void OnEnable()
    {
        if (instance == null)
            Setup();
    }

    protected override void OnDestroy() => Shutdown();

    CueSheet Add(string? name, string? zubFile, string? quorvFile)
    {
        // Without a name the sheet is called after its file, so "music/result.json" is registered
        // as "result".
        name = string.IsNullOrEmpty(name) ? Path.GetFileNameWithoutExtension(zubFile ?? "") : name;
        var sheet = new CueSheet { name = name, zubFile = zubFile, quorvFile = quorvFile };
        cueSheets = [.. cueSheets, sheet];
        sheet.Load();
        return sheet;
    }

    void Remove(CueSheet sheet)
    {
        sheet.Unload();
        cueSheets = Array.FindAll(cueSheets, other => other != sheet);
    }
}

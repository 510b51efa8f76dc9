namespace Grisk.Fonix;

/// <summary>An entry of the cue-sheet registry.</summary>
public sealed class CueSheet
{
    public string name = "";
    public string? zubFile = "";

    /// <summary>The folder of the sounds; empty for the one that the sheet is in.</summary>
    public string? quorvFile = "";

    public Zub? zub;

    internal void Load() => zub = string.IsNullOrEmpty(zubFile)
        ? null
        : Zub.LoadZubFile(Common.Plugin.Resolve(zubFile), Common.Plugin.Resolve(quorvFile ?? ""));

    internal void Unload()
    {
        zub?.Dispose();
        zub = null;
    }
}

using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;

namespace Grisk.Skorva;

public static partial class Plugin
{
    /// <summary>More than the stream of the longest song.</summary>
    const long LargestPbxBytes = 16 << 20;

    /// <summary>Takes effect when the next scoring starts.</summary>
    public static void SetPbxStatus(PbxStatus status) => Shared.PbxStatus = status;

    /// <summary>Saves the stream of the last scoring that listened; false unless that one was recorded.</summary>
    public static bool SavePbxData(string path) =>
        Shared.Recorded is { } take && TryFile("save", () => AtomicFile.Write(path, take.ToBytes()));

    public static bool LoadPbxData(string path)
    {
        Shared.Loaded = null;
        TryFile("load", () =>
        {
            if (new FileInfo(path).Length <= LargestPbxBytes)
                Shared.Loaded = Take.FromBytes(File.ReadAllBytes(path));
        });
        return Shared.Loaded != null;
    }

    static bool TryFile(string verb, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"[Skorva] Failed to {verb} the scoring stream: {error.Message}");
            return false;
        }
    }
}

/*
 * Loads the recordings index from recdatainfo.dat in its one layout; the version read beforehand
 * has no say in that.
 */
namespace TolvSmph;

/// <summary>The file of the recordings index.</summary>
public sealed class SystemRecDataManager() : RecordFileManager<SystemRecData>(VersionKey)
{
    public const string VersionKey = "SystemRecDataVersionString";

    protected override string FileName => "recdatainfo.dat";

    public override bool Load(out SystemRecData? record)
    {
        ReadVersion("rec data");
        return LoadFile(out record);
    }
}

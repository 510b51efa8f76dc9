/*
 * Loads and deletes the save file, choosing the layout by the version marks kept in the key-value
 * store. Load looks for the old numeric key first, then at the version string, and converts a
 * record of the older layout into the current type. Looking for the old key also deletes it, so
 * the branch it selects is taken once.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The file of the member's identity and settings, in this version's layout or an older one.</summary>
public sealed class SystemSaveDataManager() : RecordFileManager<SystemSaveData>(VersionKey)
{
    public const string VersionKey = "SystemSaveDataVersionString";
    public const string VersionKeyOld = "SystemSaveDataVersion";

    const string FirstVersionOfThisLayout = "3.1.3";

    protected override string FileName => ApiCommon.IsStaging ? "sysdata_staging.dat" : "sysdata.dat";

    public override bool Load(out SystemSaveData? record)
    {
        var hadOldKey = TakeOldVersionKey();
        var version = ReadVersion("save data");
        if (hadOldKey)
            return LoadNumberedVersion(out record);
        // Version 3.1.2 goes on to the older layout and 3.1.3 stays here, as does a store without
        // any version.
        if (version is null || !AppVersions.IsOlder(version, than: FirstVersionOfThisLayout))
            return LoadFile(out record);

        var loaded = LoadFile(out SystemSaveData_BeforeOrEqual_V_3_1_2? old);
        record = old is null ? null : new SystemSaveData(old);
        return loaded;
    }

    public bool DeleteSaveFile()
    {
        Log.Info("Delete save Data");
        return DeleteFile();
    }

    bool TakeOldVersionKey()
    {
        var key = KeyOf(VersionKeyOld);
        if (!KeyValueStore.HasKey(key))
            return false;

        Log.Info($"Application has old version save data. (version {KeyValueStore.GetInt(key)})");
        KeyValueStore.DeleteKey(key);
        return true;
    }

    bool LoadNumberedVersion(out SystemSaveData? record)
    {
        var loaded = LoadFile(out record);
        if (record is not null)
        {
            Log.Info("Update save data. (Update from Old format version to current version.)");
            record.MicLatencyMs = 0;
        }

        // The numeric key is gone by now, so the next load has to find a version string.
        StoreVersion();
        return loaded;
    }
}

namespace TolvSmph;

/// <summary>Owns one record's encrypted file, and the entry that says which version of the app wrote it.</summary>
public abstract class RecordFileManager<TRecord>(string versionKey) where TRecord : class
{
    readonly EncryptedFileManager fileMgr = new();
    string folder = "";
    string keySuffix = "";
    bool failedFileInPlace;

    protected abstract string FileName { get; }

    // Asked for at each use: the name may depend on the server mode, which can be set after the hub is made.
    string SavePath => Path.Combine(folder, FileName);

    public void Setup()
    {
        (folder, keySuffix) = SaveLocation.Current;
        FileUtility.Try(() => Directory.CreateDirectory(folder));
        fileMgr.Setup();
    }

    /// <summary>A missing file is a success with no record.</summary>
    public abstract bool Load(out TRecord? record);

    public bool Save(TRecord record)
    {
        if (!SetFailedFileAside() || !fileMgr.Save(SavePath, record))
            return false;

        StoreVersion();
        KeyValueStore.Save();
        return true;
    }

    public int GetLastLoadErrorId() => fileMgr.GetLastLoadErrorId();

    protected string KeyOf(string name) => name + keySuffix;

    protected bool DeleteFile() => FileUtility.DeleteFile(SavePath);

    protected void StoreVersion() => KeyValueStore.SetString(KeyOf(versionKey), AppConstant.AppVersionWithBuildNumber);

    protected string? ReadVersion(string subject)
    {
        var version = KeyValueStore.HasKey(KeyOf(versionKey)) ? KeyValueStore.GetString(KeyOf(versionKey)) : null;
        Log.Info(version is null
            ? $"Application doesn't have {subject} version string."
            : $"Application has {subject} version string. (version {version})");
        return version;
    }

    protected bool LoadFile<TLayout>(out TLayout? record) where TLayout : class
    {
        failedFileInPlace = !fileMgr.Load(SavePath, out record);
        if (!failedFileInPlace)
            return true;

        // A file that could not even be read may be sound, so it keeps its place until a save needs it.
        if ((LoadError)GetLastLoadErrorId() is not (LoadError.NotSetUp or LoadError.Unreadable))
            SetFailedFileAside();
        return false;
    }

    // The file may hold the only copy of the takeover code: nothing is ever written over it.
    bool SetFailedFileAside()
    {
        if (failedFileInPlace && Path.Exists(SavePath))
        {
            var aside = SavePath + ".damaged";
            for (var number = 2; Path.Exists(aside); number++)
                aside = $"{SavePath}.damaged{number}";
            bool isMoved = Directory.Exists(SavePath)
                ? FileUtility.Try(() => Directory.Move(SavePath, aside), "Failed to move a folder. ")
                : FileUtility.MoveFile(SavePath, aside);
            if (!isMoved)
                return false;
            Log.Warning($"{FileName} did not load and is kept as {aside}");
        }

        failedFileInPlace = false;
        return true;
    }
}

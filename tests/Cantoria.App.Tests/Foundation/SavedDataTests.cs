/*
 * Exercises how settings and the index of recordings are saved, loaded, kept apart and deleted,
 * with real files in a temporary folder. Start stands for a launch of the app: it drops the old
 * stage, builds a new one over the same folder and loads both records, so calling it twice is a
 * restart. Register gives the current service an account with one recording, and Encrypt builds
 * save files with content of the test's choosing. Tests reach the loaded data through the static
 * SystemData, so Start must come first.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.App.Tests.Foundation;

public sealed class SavedDataTests : IDisposable
{
    /// <summary>
    /// Start passes these to the app and Encrypt derives its key from them, so files made by a test
    /// can be read by the app.
    /// </summary>
    const string Password = "0123456789abcdef", Salt = "fedcba9876543210";

    readonly TempFolder folder = new();
    Stage? stage;

    /// <summary>
    /// Looked up anew at each use, so after Start it gives the newly loaded record and not the one
    /// from before.
    /// </summary>
    static SystemSaveData Settings => SystemData.SystemSaveData;

    string SaveFile => folder["sysdata.dat"];

    public void Dispose()
    {
        stage?.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void BothRecordsComeBackAfterARestart()
    {
        Start();
        Assert.Equal("", Settings.ZorpId);
        (Settings.NickName, Settings.EchoVolume, Settings.SearchHistory) = ("たろう", -3, ["さくら", "\"故郷\""]);
        SystemData.SystemRecData.VideoItems.Add(new(-2, "1000-01", 0, 140, "a.mov", "a.raw", "", "20240307150405", 61000, 91234));
        // Comparing both records as JSON covers every serialised property, including ones that are
        // added later.
        var before = JsonSerializer.Serialize(new object[] { Settings, SystemData.SystemRecData });
        Assert.True(SystemData.SaveSystemSaveData() && SystemData.SaveSystemRecData());

        Start();

        Assert.Equal(before, JsonSerializer.Serialize(new object[] { Settings, SystemData.SystemRecData }));
        Assert.Equal("3.2.4.140", KeyValueStore.GetString(SystemSaveDataManager.VersionKey));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SaveFile));
    }

    [Fact]
    public void AKillInTheMiddleOfSavingNeverLosesTheAccount()
    {
        // The fixed seed repeats the same delays, though where in a save the kill lands still
        // depends on the machine.
        var random = new Random(4);
        Start(shipped: true);
        Register("AAAAAAAAAA");

        for (var (kill, saved) = (0, 0); kill < 8; kill++)
        {
            // The test's own stage must be gone before the child process works on the same folder.
            stage!.Dispose();
            using (var saver = new ChildProcess("dotnet", [ChildProcess.Built("Cantoria.Saver"), folder.Path]))
            {
                // Waiting for the first save makes sure that the kill, up to 39 ms later, falls
                // among the saves and not into the start of the process.
                saver.Await(() => saver.Lines.FirstOrDefault(line => line == "saving"), () => "the first save");
                Thread.Sleep(random.Next(40));
                saver.Kill();
            }

            Start(shipped: true);
            Assert.Equal("AAAAAAAAAA", Settings.ZorpId);
            // KaraokeVolume carries the number of the saver's round, so it may stay or grow from
            // kill to kill but not fall back.
            Assert.True(Settings.KaraokeVolume >= saved, $"round {Settings.KaraokeVolume} came back after round {saved}");
            saved = Settings.KaraokeVolume;
            // The history entry bears the same number, which shows that the settings come from one
            // round and are not a mixture of two.
            Assert.Equal($"うた{saved}", Settings.SearchHistory[0]);
            // The recordings are a record of their own and may lag by one: settings of round 5 go
            // with a play time of 4 or 5.
            Assert.InRange(Assert.Single(SystemData.SystemRecData.AudioItems).PlayTimeMs, (uint)saved - 1, (uint)saved);
            Assert.Equal("3.2.4.140", KeyValueStore.GetString(SystemSaveDataManager.VersionKey));
            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*"));
        }
    }

    [Theory]
    [InlineData("3.1.2.128", false, 80, 1)]
    [InlineData("3.1", false, 80, 0)]
    [InlineData("3.1.3.100", false, 80, 0)]
    [InlineData("3.1.2.128", true, 0, 0)]
    public void TheStoredVersionChoosesTheLayout(string version, bool oldKey, int micLatency, int backgroundMovie)
    {
        Start();
        // MicVolume is missing from this file and must come back as its default of -15, and the
        // unknown Other must do no harm.
        File.WriteAllBytes(SaveFile, Encrypt("""{"ZorpId":"AAAAAAAAAA","MicLatencyMs":80,"BackgroundMovie":0,"Other":1}"""u8));
        KeyValueStore.SetString(SystemSaveDataManager.VersionKey, version);
        if (oldKey)
            KeyValueStore.SetInt(SystemSaveDataManager.VersionKeyOld, 2);

        Assert.True(SystemData.LoadSystemSaveData());

        Assert.Equal(("AAAAAAAAAA", -15), (Settings.ZorpId, Settings.MicVolume));
        Assert.Equal((micLatency, backgroundMovie), (Settings.MicLatencyMs, Settings.BackgroundMovie));
        Assert.False(KeyValueStore.HasKey(SystemSaveDataManager.VersionKeyOld));
    }

    [Fact]
    public void EveryFileThatFailsToLoadTellsWhyAndIsKeptAside()
    {
        (byte[] Content, int Error)[] files =
        [
            ([], 1002), (Encrypt("{}"u8)[..9], 1006), (Encrypt([0xC3, 0x28]), 1009),
            (Encrypt("{"u8), 1012), (Encrypt("null"u8), 1013),
        ];
        Start();
        Settings.ZorpId = "AAAAAAAAAA";

        // The contents fail at successive stages: nothing to read, 9 bytes where the cipher needs
        // whole blocks of 16, bytes that are not UTF-8, broken JSON, and JSON that holds no
        // object.
        foreach (var (content, error) in files)
        {
            File.WriteAllBytes(SaveFile, content);
            Assert.False(SystemData.LoadSystemSaveData());
            // A failed load must leave the settings in memory as they were, so the account is
            // still there to be saved again.
            Assert.Equal((error, "AAAAAAAAAA"), (SystemData.GetLastSystemSaveDataLoadErrorId(), Settings.ZorpId));
            Assert.True(SystemData.SaveSystemSaveData());
        }

        // The names sort in the order in which the files were set aside, so the contents can be
        // compared one by one.
        var keptAside = Directory.GetFiles(folder.Path, "sysdata.dat.damaged*").Order(StringComparer.Ordinal);
        Assert.Equal(files.Select(file => file.Content), keptAside.Select(File.ReadAllBytes));
    }

    [Fact]
    public void AFolderAPipeOrAHugeFileInPlaceOfTheSaveFileIsToldOfUnreadAndKeptAside()
    {
        (Action Make, int Error)[] intruders =
        [
            (() => Directory.CreateDirectory(SaveFile), 1001),
            (() => Process.Start("mkfifo", [SaveFile]).WaitForExit(), 1002),
            (() =>
            {
                using var huge = File.Create(SaveFile);
                huge.SetLength(200 << 20);
            }, 1001),
        ];
        Start();
        Settings.ZorpId = "AAAAAAAAAA";

        foreach (var (make, error) in intruders)
        {
            // From the second round on, the save of the round before has left a regular file here,
            // which must make way for the intruder.
            File.Delete(SaveFile);
            make();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.False(SystemData.LoadSystemSaveData());
            // The 200 MiB file would show here if it were read into memory. The count covers this
            // thread alone.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, EncryptedFileManager.MaxFileBytes);
            Assert.Equal((error, "AAAAAAAAAA"), (SystemData.GetLastSystemSaveDataLoadErrorId(), Settings.ZorpId));
            Assert.True(SystemData.SaveSystemSaveData());
        }

        Assert.Equal(3, Directory.GetFileSystemEntries(folder.Path, "sysdata.dat.damaged*").Length);
        Assert.True(SystemData.LoadSystemSaveData());
        Assert.Equal("AAAAAAAAAA", Settings.ZorpId);
    }

    [Fact]
    public void EachServiceKeepsItsOwnAccountAndRecordings()
    {
        ServiceLocation Remote(int port) => new(new Uri($"https://karaoke.example:{port}/"), IsLocal: false);
        ServiceLocation Local(int port) => new(new Uri($"http://127.0.0.1:{port}/"), IsLocal: true);
        // Local services share one account whatever their port, while remote ones are told apart
        // by port. So the local account comes back at 50002, but 443 and 8443 each have their own.
        foreach (var (service, id) in new[] { (Local(50001), "local"), (Remote(443), "first"), (Remote(8443), "second") })
        {
            Start(service);
            Assert.Equal(("", 0), (Settings.ZorpId, SystemData.RecordingSaveDataCount));
            Assert.False(KeyValueStore.HasKey(SystemSaveDataManager.VersionKey + SaveLocation.Current.KeySuffix));
            Register(id);
        }

        // The service started last is the one at 8443, so its data alone is deleted and the other
        // accounts must survive.
        Assert.True(SystemData.DeleteLocalData());

        foreach (var (service, id) in new[] { (Remote(8443), ""), (Remote(443), "first"), (Local(50002), "local") })
        {
            Start(service);
            Assert.Equal(id, Settings.ZorpId);
            Assert.Equal(id != "", File.Exists(SystemRecData.CombinePersistentFilePath("take.raw")));
        }

        Assert.Equal("http://127.0.0.1:50002/cwa/quenta/android/", SystemData.MakeCenterFullUrl(null));
    }

    [Fact]
    public void DeletionThatFailsSaysSoAndOneThatSucceedsLeavesTheDefaults()
    {
        Start();
        Register("AAAAAAAAAA");
        // Gives every setting a value through reflection, so that a property which deletion
        // forgets to reset shows up in the final comparison.
        foreach (var property in typeof(SystemSaveData).GetProperties())
            property.SetValue(Settings, property.GetValue(Settings) switch
            {
                int => 7, bool => false, string => "x", _ => new List<string> { "x" },
            });

        foreach (var blocked in new[] { folder["recdatainfo.dat"], SaveFile })
        {
            File.Delete(blocked);
            // A folder under the file's name makes the deletion fail. Each of the two files is
            // blocked in turn, and either must be enough to report failure and keep the settings.
            Directory.CreateDirectory(blocked);
            Assert.False(SystemData.DeleteLocalData());
            Assert.Equal("x", Settings.ZorpId);
            Directory.Delete(blocked);
        }

        Assert.True(SystemData.DeleteLocalData());
        Assert.Equal(JsonSerializer.Serialize(new SystemSaveData()), JsonSerializer.Serialize(Settings));
    }

    [Fact]
    public void TheIndexCannotNameAFileOutsideItsFolder()
    {
        using var elsewhere = new TempFolder();
        var victim = elsewhere["victim"];
        File.WriteAllText(victim, "");
        Start();
        var relative = Path.GetRelativePath(folder.Path, victim);
        // The index names the same outside file twice, by its full path and by one that climbs out
        // of the folder.
        SystemData.SystemRecData.AudioItems.Add(new() { AudioFilePath = victim, PbxFilePath = relative });

        // Deletion still reports success, though the entries point to a file that it must leave
        // alone.
        Assert.True(SystemData.SystemRecData.DeleteAllRecData());

        Assert.True(File.Exists(victim));
    }

    [Fact]
    public void RecordingsTwelveHoursApartGetDifferentNames()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2024, 3, 7, 3, 4, 5, TimeSpan.Zero));
        Start(time: time);
        // The file is created so that its name is taken when the clock reads 3:04:05 again.
        File.WriteAllText(SystemRecData.CombinePersistentFilePath(SystemRecData.CreateAudioFileName()), "");
        time.Advance(TimeSpan.FromHours(12));

        // Names use a twelve-hour clock, so 15:04:05 also gives 030405 and the second recording
        // needs the suffix _2. The video name is still free and has none, and GetLocalTime counts
        // 24 hours.
        Assert.Equal("20240307_030405_2.raw", SystemRecData.CreateAudioFileName());
        Assert.Equal("20240307_030405.mov", SystemRecData.CreateVideoFileName());
        Assert.Equal(20240307150405UL, AppLocalTime.GetLocalTime());
    }

    [Theory]
    [InlineData(100, -1, 100, 100)]
    [InlineData(40, -1, 40, 40)]
    [InlineData(100, 0, 0, 0)]
    public void AManualLatencyWinsOverTheMeasuredOne(int measured, int manual, int scoring, int display)
    {
        Start();
        Settings.MicLatencyMs = Settings.AudioOutLatencyMs = measured;
        // -1 stands for no manual value, so the measured latency applies, while 0 is a real choice
        // and overrides a measured 100.
        Settings.SkorvaLatencyAdjMs = Settings.DisplayLatencyAdjMs = manual;

        Assert.Equal((scoring, display), (SystemData.SkorvaLatencyMs, SystemData.DisplayLatencyMs));
    }

    /// <param name="shipped">Keeps the secrets that ship with the app, as a program started by the test does.</param>
    void Start(ServiceLocation? service = null, TimeProvider? time = null, bool shipped = false)
    {
        stage?.Dispose();
        // Without an entry of its own the configuration leaves the shipped values in force, which
        // a test needs when it shares its files with a child process.
        var secrets = shipped ? [] : new Dictionary<string, string?> { ["SaveData:Password"] = Password, ["SaveData:Salt"] = Salt };
        stage = new Stage(time).Provide(AppPaths.CreateIn(folder.Path)).Provide(service)
            .Provide<IConfiguration>(new ConfigurationBuilder().AddInMemoryCollection(secrets).Build());
        // Loading must succeed in an empty folder too, as on a first launch.
        Assert.True(SystemData.LoadSystemSaveData() && SystemData.LoadSystemRecData());
    }

    static void Register(string id)
    {
        Settings.ZorpId = id;
        // The recording is a real file beside its index entry, so tests can see whether deletion
        // reaches the disk.
        File.WriteAllText(SystemRecData.CombinePersistentFilePath("take.raw"), id);
        SystemData.SystemRecData.AudioItems.Add(new() { AudioFilePath = "take.raw" });
        Assert.True(SystemData.SaveSystemSaveData() && SystemData.SaveSystemRecData());
    }

    static byte[] Encrypt(ReadOnlySpan<byte> clear)
    {
        // Of the 32 derived bytes the first 16 are the key and the last 16 the initialisation
        // vector. This must match the app's own format, or each crafted file would fail at
        // decryption and not at the stage it is meant for.
        var secret = Rfc2898DeriveBytes.Pbkdf2(Password, Encoding.UTF8.GetBytes(Salt), 1000, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = secret[..16];
        return aes.EncryptCbc(clear, secret[16..]);
    }
}

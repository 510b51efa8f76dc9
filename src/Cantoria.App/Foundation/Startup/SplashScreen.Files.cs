/*
 * Loads what start-up needs from local files: save data, recordings data and the environment file.
 * The first two may fail, since a dialog then tells the member and start-up goes on with default
 * values. The environment is indispensable, so its failure halts start-up until the member tries
 * again. Its text passes from ReadEnvironmentFile to TakeEnvironment through envDataJson.
 */
using System.Text.Json;
using TolvSmph.LobbyApi;

namespace TolvSmph;

// What start-up reads from this machine.
public sealed partial class SplashScreen
{
    string envDataJson = "";

    /// <summary>
    /// On failure text is empty, not null. The local variable is needed because a lambda cannot
    /// capture an out parameter.
    /// </summary>
    public static bool readFileAllText(string path, out string text)
    {
        var read = "";
        var succeeded = FileUtility.Try(() => read = File.ReadAllText(path));
        text = read;
        return succeeded;
    }

    State LoadSaveData()
    {
        if (SystemData.LoadSystemSaveData())
        {
            screen.One<SongDetail>().SetDefaultLastReservedKaraokeMode(SystemData.SystemSaveData.KaraokeContent);
            screen.One<SongDetail>().SetDefaultLastReservedRecordingTarget(SystemData.SystemSaveData.RecordingTarget);
            return State.LoadingRecData;
        }
        Log.Error("Load system save data failed.");
        DialogCommon.ShowError(
            $"セーブデータの取得に失敗しました\n初期設定値で起動します\n({SystemData.GetLastSystemSaveDataLoadErrorId()})", GoingTo(State.LoadingRecData));
        // Advance has no step for this state, so start-up rests here until the dialog's action
        // sets LoadingRecData.
        return State.ShowingSaveDataResetDialog;
    }

    State LoadRecData()
    {
        if (SystemData.LoadSystemRecData())
            return State.ApplicationSetup;
        Log.Error("Load system rec data failed.");
        DialogCommon.ShowError(
            $"録音・撮影データの取得に失敗しました\n初期値で起動します\n({SystemData.GetLastSystemRecDataLoadErrorId()})", GoingTo(State.ApplicationSetup));
        return State.ShowingRecDataResetDialog;
    }

    /// <summary>
    /// A retry enters at PreDownloadOsVersion, behind this step, and so does not repeat it.
    /// </summary>
    State SetUpApplication()
    {
        ShareMenuManager.ClearScreenShots();
        LobbyApiService.Initialize();
        return State.PreDownloadOsVersion;
    }

    State ReadEnvironmentFile()
    {
        // The result is not checked here: a failed read leaves the text empty, which
        // TakeEnvironment reports.
        readFileAllText(Path.Combine(Stage.Get<AppPaths>().Assets, "data", SystemData.EnvironmentFileName), out envDataJson);
        return State.GetEnvironmentData;
    }

    State TakeEnvironment()
    {
        if (ParseEnvironment() is not { } environment)
        {
            Log.Error(envDataJson.Length == 0
                ? "Failed to read environemnt data file."
                : "Failed to parse environment data file.");
            return Halt("アプリの初期化に失敗しました\n再起動します");
        }
        SystemData.EnvironmentData = environment;
        return State.PreDownloadAccessControl;
    }

    /// <summary>
    /// Null has two sources: text that is not JSON, including empty text, and the valid JSON
    /// literal null, which deserializes without an exception.
    /// </summary>
    EnvironmentData? ParseEnvironment()
    {
        try
        {
            return JsonSerializer.Deserialize<EnvironmentData>(envDataJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

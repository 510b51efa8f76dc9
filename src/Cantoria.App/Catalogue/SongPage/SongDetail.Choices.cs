/*
 * Holds the member's choices of key, version, scoring and recording, and shows them in the
 * pickers. The Change methods step a value by one and the Set methods take it from a request or
 * from the last reserved choice. Scoring and recording are stored as wishes, and their getters
 * narrow them to what the song and the room allow, so code that starts or books a song must read
 * the getters. ShowChoices redraws all the pickers from those same getters.
 */
using System.Globalization;
using static TolvSmph.KaraokeManager;

namespace TolvSmph;

// The four pickers. Each shows the very value that the song will start with.
public partial class SongDetail
{
    const int MaxKey = 7;

    /// <summary>
    /// Indexed by the number of the MusicType, not by its place in supportedMusicTypes, so the
    /// order must follow the enum.
    /// </summary>
    static readonly string[] musicTypeStrings = ["指定なし", "ガイドボーカル", "本人映像"];
    static readonly string[] karaokeModesStrings = ["指定なし", "燦律Vantle", "燦律"];
    static readonly string[] karaokeModeHints = ["採点しません", "コンテストに参加", "歌を分析して採点"];
    static readonly string[] recordingModesStrings = ["指定なし", "録音", "撮影"];

    internal Stepper keyPicker = null!, musicTypePicker = null!, scoringPicker = null!, recordingPicker = null!;

    /// <summary>
    /// Has at least one entry, and musicTypeIndex points into it. With [OriginalVideo, GuideVocal],
    /// index 0 means OriginalVideo, whose caption is musicTypeStrings[2].
    /// </summary>
    List<MusicType> supportedMusicTypes = [MusicType.None];
    int keyValue, musicTypeIndex;
    sbyte rawOriginalKey;
    KaraokeMode lastReservedScoringMode;
    RecordingTarget lastReservedRecordingTarget;
    bool supportsScoring, supportsRecording;

    MusicType selectedMusicType => supportedMusicTypes[musicTypeIndex];

    // A wish is kept while the details that allow it are on their way. A room holds no contest.
    KaraokeMode selectedScoringMode
    {
        get => !supportsScoring ? KaraokeMode.Normal
            : isOnlinekaraoke && field == KaraokeMode.Vantle ? KaraokeMode.Scoring
            : field;
        set;
    }

    RecordingTarget selectedRecordingTarget { get => supportsRecording ? field : RecordingTarget.None; set; }

    public void SetKaraokeMode(KaraokeMode mode)
    {
        selectedScoringMode = mode;
        ShowChoices();
    }

    public void SetKeyValue(string requestKey)
    {
        // Text that is no whole number, or a key out of range such as "8", leaves the former key
        // in place.
        if (int.TryParse(requestKey, CultureInfo.InvariantCulture, out var key) && key is >= -MaxKey and <= MaxKey)
            keyValue = key;
        ShowChoices();
    }

    public void SetDefaultLastReservedKaraokeMode(int karaokeContent) => lastReservedScoringMode = karaokeContent switch
    {
        SystemData.KaraokeContentVantle => KaraokeMode.Vantle,
        SystemData.KaraokeContentScoring => KaraokeMode.Scoring,
        _ => KaraokeMode.Normal,
    };

    /// <summary>
    /// An undefined saved number becomes None; kept as it is, it could index past the end of
    /// recordingModesStrings.
    /// </summary>
    public void SetDefaultLastReservedRecordingTarget(int saveDataRecordingTarget) =>
        lastReservedRecordingTarget = Enum.IsDefined((RecordingTarget)saveDataRecordingTarget)
            ? (RecordingTarget)saveDataRecordingTarget
            : RecordingTarget.None;

    /// <summary>
    /// Restores the wish only. The picker keeps its former text until ShowChoices runs.
    /// </summary>
    public void SetLastReservedKaraokeMode() => selectedScoringMode = lastReservedScoringMode;

    public void SetLastReservedRecordingTarget() => selectedRecordingTarget = lastReservedRecordingTarget;

    public void SaveSelectType(KaraokeMode karaokeMode, RecordingTarget recordingTarget)
    {
        (lastReservedScoringMode, lastReservedRecordingTarget) = (karaokeMode, recordingTarget);
        SystemData.SystemSaveData.RecordingTarget = (int)recordingTarget;
        SystemData.SystemSaveData.KaraokeContent = karaokeMode switch
        {
            KaraokeMode.Vantle => SystemData.KaraokeContentVantle,
            KaraokeMode.Scoring => SystemData.KaraokeContentScoring,
            _ => SystemData.KaraokeContentNormal,
        };
        // A failed save is only logged: the choice still holds in the fields set above.
        if (!SystemData.SaveSystemSaveData())
            Log.Info("Failed to save SystemSaveData on SongDetail.startSing()");
    }

    public void ChangeKey(bool increment)
    {
        keyValue = Stepped(keyValue, increment, -MaxKey, MaxKey);
        ShowChoices();
    }

    public void ChangeMusicType(bool increment)
    {
        musicTypeIndex = Stepped(musicTypeIndex, increment, 0, supportedMusicTypes.Count - 1);
        ShowChoices();
    }

    public void ChangeScoringType(bool increment)
    {
        var next = (KaraokeMode)Stepped((int)selectedScoringMode, increment, 0, (int)KaraokeMode.Scoring);
        // In a room the getter reads Vantle as Scoring, so one step down from Scoring could land
        // on Vantle and appear not to move. Going straight to Normal avoids that.
        SetKaraokeMode(isOnlinekaraoke && !increment ? KaraokeMode.Normal : next);
    }

    public void ChangeRecordingTarget(bool increment)
    {
        selectedRecordingTarget =
            (RecordingTarget)Stepped((int)selectedRecordingTarget, increment, 0, (int)RecordingTarget.Video);
        ShowChoices();
    }

    /// <summary>
    /// Stops at the ends instead of wrapping round: a key of 7 raised again stays 7.
    /// </summary>
    static int Stepped(int value, bool increment, int min, int max) => Math.Clamp(value + (increment ? 1 : -1), min, max);

    static string KeyText(int key) => key == 0 ? "標準" : key < 0 ? $"♭{-key}" : $"♯{key}";

    void ShowChoices()
    {
        var (scoring, recording) = ((int)selectedScoringMode, (int)selectedRecordingTarget);
        // A key of -2 on a song whose original key is -2 reads "♭2 / 原曲キー"; a key of 0 reads 標準.
        keyPicker.Show(KeyText(keyValue) + (keyValue == rawOriginalKey ? " / 原曲キー" : ""), keyValue, -MaxKey, MaxKey);
        musicTypePicker.Show(musicTypeStrings[(int)selectedMusicType], musicTypeIndex, 0, supportedMusicTypes.Count - 1);
        // Without support the upper bound is 0, the same value that the getter then returns, so
        // the picker has nowhere to go.
        scoringPicker.Show(
            karaokeModesStrings[scoring], scoring, 0, supportsScoring ? (int)KaraokeMode.Scoring : 0, karaokeModeHints[scoring]);
        recordingPicker.Show(recordingModesStrings[recording], recording, 0, supportsRecording ? (int)RecordingTarget.Video : 0);
    }
}

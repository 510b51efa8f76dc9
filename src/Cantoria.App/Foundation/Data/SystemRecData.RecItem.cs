namespace TolvSmph;

public sealed partial class SystemRecData
{
    /// <summary>One kept recording. Its three paths are bare file names, empty where it has no such file.</summary>
    public sealed class RecItem(
        int karaokeKey, string karaokeRequestNumber, int backgroundMovieFlag, int buildNumber, string videoFilePath,
        string audioFilePath, string pbxFilePath, string recordedDate, uint playTimeMs, uint totalScore)
    {
        public RecItem() : this(0, "", SystemData.BackgroundMovieOn, 0, "", "", "", "", 0, 0)
        {
        }

        public int KaraokeKey { get; set; } = karaokeKey;
        public string KaraokeRequestNumber { get; set; } = karaokeRequestNumber;
        public int BackgroundMovieFlag { get; set; } = backgroundMovieFlag;
        public int BuildNumber { get; set; } = buildNumber;
        public string VideoFilePath { get; set; } = videoFilePath;
        public string AudioFilePath { get; set; } = audioFilePath;
        public string PbxFilePath { get; set; } = pbxFilePath;
        public string RecordedDate { get; set; } = recordedDate;
        public uint PlayTimeMs { get; set; } = playTimeMs;
        public uint TotalScore { get; set; } = totalScore;

        public RecItem Copy() => (RecItem)MemberwiseClone();

        /// <summary>Tries each of the kept files, and answers whether all are gone.</summary>
        public bool DeleteFiles() => Delete(AudioFilePath) & Delete(VideoFilePath) & Delete(PbxFilePath);

        static bool Delete(string name) => DeleteFile(CombinePersistentFilePath(name));
    }
}

namespace TolvSmph.OnlineKaraoke;

/// <summary>What one preparation is for.</summary>
public sealed record KaraokePrepareConfig(
    bool isSinger, string RequestNo, KaraokeManager.KaraokeMode scoringMode, KaraokeManager karaokeManager);

namespace TolvSmph;

/// <summary>A featured song and its leader, filled in as the answers come.</summary>
public sealed class VantleRankingItemData
{
    public string songId = "", songName = "", userName = "", divName = "";
    public uint score;

    /// <summary>Whether somebody has entered.</summary>
    public bool hasRank;

    public bool isValid = true;
}

namespace Vantle;

/// <summary>A live ranking: its title above its rows. Nothing on it moves unless <see cref="Draw"/> is called.</summary>
public sealed class RankingBoard(bool isVertical) : Component
{
    public readonly RankingBoardHeader header = new();
    public readonly RankingBoardList list = new(isVertical);
    int vibrationType;

    /// <summary>Whether a move is running, has only just ended, or waits for its turn.</summary>
    public bool IsBusy => list.IsBusy;

    /// <param name="dataList">The best first.</param>
    /// <param name="averageScore">In thousandths of a point; 0 for none.</param>
    public void Prepare(Common.Mode mode, IReadOnlyList<Common.RankingData> dataList, uint averageScore)
    {
        header.Setup(mode, scoreExists: dataList.Count > 0);
        list.SetVibrationType(vibrationType);
        list.Prepare(mode, dataList, averageScore);
    }

    public void Draw()
    {
        header.Draw();
        list.Draw();
    }

    public void SetVibrationType(int type) => vibrationType = type;

    public void UpdateScore(uint score) => list.UpdateScore(score);

    public void UpdateRank() => list.UpdateRank();

    public uint GetRank() => list.GetRank();

    public RankingScroll.State GetState() => list.GetState();

    public void Reset() => list.Reset();

    public void CheckScrollLoop() => list.CheckScrollLoop();

    public void CheckFireworks() => list.CheckFireworks();
}

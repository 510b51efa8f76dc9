namespace Vantle;

/// <summary>What the parts of the live ranking share.</summary>
public static class Common
{
    public const float CELL_WIDTH = 485, CELL_HEIGHT = 77;

    /// <summary>Whom the member sings against: their own scores of the month, or everybody's best.</summary>
    public enum Mode { Personal, National }

    /// <summary>A score to beat, in thousandths of a point. Only a personal one has a date.</summary>
    public sealed class RankingData
    {
        public uint rank, score;
        public string nickname = "", prefecture = "", date = "";
        public bool isMyBest;
    }

    /// <summary>A row of a live board. Rank 0 is a member who has no score yet.</summary>
    public sealed class RankingCellData
    {
        public enum Type { Average, User, Other }

        public Type type = Type.Other;
        public uint rank, score;
        public string nickName = "", prefecture = "", date = "";
        public bool isMyBest;
    }
}

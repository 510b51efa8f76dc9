namespace Cantoria.Service.Scores;

/// <summary>The sort codes of a score history.</summary>
enum ScoreOrder : byte
{
    Oldest = 1,
    Newest,
    Lowest,
    Highest,
}

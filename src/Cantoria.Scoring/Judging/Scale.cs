namespace Cantoria.Scoring;

/// <summary>Turns measurements into marks between 0 and 1.</summary>
static class Scale
{
    /// <summary>0 at <paramref name="worst"/>, 1 at <paramref name="best"/>, either way round, and straight between.</summary>
    public static double Linear(double value, double worst, double best) => Math.Clamp((value - worst) / (best - worst), 0, 1);

    /// <summary>Lifts the middle of the scale, so that the first steps earn more than the last.</summary>
    public static double Kind(double mark) => 1 - (1 - mark) * (1 - mark);

    /// <summary>Like <see cref="Linear"/>, with rounded shoulders: a small error costs next to nothing.</summary>
    public static double Smooth(double value, double worst, double best) => (1 - double.CosPi(Linear(value, worst, best))) / 2;
}

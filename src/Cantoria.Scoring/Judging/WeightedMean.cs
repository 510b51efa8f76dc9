/*
 * Keeps running sums instead of the values; being a mutable struct, a copy adds up on its own.
 */
namespace Cantoria.Scoring;

/// <summary>A running weighted mean, with its spread.</summary>
struct WeightedMean
{
    double sum, squares;

    public double Weight { get; private set; }

    public readonly bool IsEmpty => Weight <= 0;

    /// <summary>0 while empty.</summary>
    public readonly double Value => IsEmpty ? 0 : sum / Weight;

    /// <summary>
    /// Mean square less squared mean: 1 and 3 give 5 - 4, so 1. Rounding may dip below zero, hence
    /// Max.
    /// </summary>
    public readonly double Deviation => IsEmpty ? 0 : Math.Sqrt(Math.Max(0, squares / Weight - Value * Value));

    public void Add(double value, double weight = 1)
    {
        sum += weight * value;
        squares += weight * value * value;
        Weight += weight;
    }
}

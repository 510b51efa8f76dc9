/*
 * Corner radii; Pill is oversized so that ends become fully round.
 */
namespace TolvSmph;

public static class Radii
{
    public const float Small = 14, Card = 28, Sheet = 44, Pill = 9999;
}

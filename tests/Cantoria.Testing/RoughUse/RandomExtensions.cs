/*
 * Picks one item, each equally likely; the list must not be empty.
 */
namespace Cantoria.Testing;

static class RandomExtensions
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}

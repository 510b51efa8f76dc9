using Cantoria.Testing;

namespace Cantoria.Bench;

/// <summary>One part of ./bench frame. Every implementation in this assembly is run, each on an app of its own.</summary>
interface IFrameScenario
{
    /// <summary>What <c>--only</c> calls it.</summary>
    string Name { get; }

    /// <param name="app">A member on the home page, with the bundled songs in the catalogue.</param>
    IEnumerable<(string Figure, double Value)> Measure(Journey app);
}

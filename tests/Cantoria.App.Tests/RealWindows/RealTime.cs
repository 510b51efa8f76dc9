namespace Cantoria.App.Tests.RealWindows;

/// <summary>Real processes keep real time, and a room gives up on a silent member, so these tests run by themselves.</summary>
[CollectionDefinition(nameof(RealTime), DisableParallelization = true)]
public sealed class RealTime;

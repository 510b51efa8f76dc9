namespace Cantoria.Bench;

/// <summary>One sub-command of ./bench. Every implementation in this assembly is offered.</summary>
interface IBenchmark
{
    Command CreateCommand();
}

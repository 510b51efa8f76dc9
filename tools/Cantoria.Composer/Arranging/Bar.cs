namespace Cantoria.Composer;

/// <summary>One bar as the band sees it: where it lies, and which players it calls for.</summary>
readonly record struct Bar(int Start, int Length, Entrance Calls)
{
    public int End => Start + Length;
}

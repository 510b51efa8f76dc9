namespace Cantoria.Service;

/// <summary>A page that a caller asks for, counted from 1.</summary>
public readonly record struct Paging(uint Page, uint Size)
{
    public bool IsValid => Page > 0 && Size > 0;

    /// <summary>How many items come before this page.</summary>
    public int Skip => (int)Math.Min((ulong)(Page - 1) * Size, int.MaxValue);

    /// <summary>How many items of a list of <paramref name="total"/> are on this page.</summary>
    public int Take(int total) => (int)Math.Clamp((long)total - Skip, 0, Size);

    public PluginParloSearchResultPageInfo Info(int total)
    {
        uint pages = (uint)((total + (long)Size - 1) / Size);
        return new(0, (uint)total, pages, Flag.Of(Page < pages), Flag.Of(Page > 1), Page);
    }
}

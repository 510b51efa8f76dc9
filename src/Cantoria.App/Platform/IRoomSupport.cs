namespace TolvSmph;

/// <summary>Given by a machine that may be unfit for online rooms. A desktop needs none: it is fit.</summary>
public interface IRoomSupport
{
    bool IsSupported { get; }
}

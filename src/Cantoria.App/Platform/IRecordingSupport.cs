namespace TolvSmph;

/// <summary>Given by a machine that can record a performance. Without it songs are sung unrecorded.</summary>
public interface IRecordingSupport
{
    bool IsSupported { get; }
}

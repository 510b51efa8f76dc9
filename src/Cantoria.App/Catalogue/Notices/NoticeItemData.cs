namespace TolvSmph;

/// <summary>A notice, whether it is unfolded, and the heights of its two texts (-1 until they are measured).</summary>
public sealed class NoticeItemData(PluginParloResponseDataGetNewsMessage message)
{
    public readonly PluginParloResponseDataGetNewsMessage message = message;
    public bool isExtended;
    public float textHeightShort = -1, textHeightLong = -1;

    public bool HasLongText => message.m_long != "";

    public bool HasDate => message.m_startDate != "";

    /// <summary>A notice needs no room for a button with nothing to unfold, nor for a date that it lacks.</summary>
    public float heightModifier =>
        (HasLongText ? 0 : -NoticeItemCell.extenderButtonHeight) - (HasDate ? 0 : NoticeItemCell.DateHeight);

    public bool ToggleExtend() => isExtended = !isExtended;
}

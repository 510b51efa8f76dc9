namespace TolvSmph;

/// <summary>A notice, whether it is unfolded, and the heights of its two texts (-1 until they are measured).</summary>
public sealed class NoticeItemData(PluginParloResponseDataGetNewsMessage message)
{
    public readonly PluginParloResponseDataGetNewsMessage message = message;
    public bool isExtended;
    public float textHeightShort = -1, textHeightLong = -1;

    public bool HasLongText => message.m_long != "";

    /// <summary>A notice with nothing to unfold needs no room for the button.</summary>
    public float heightModifier => HasLongText ? 0 : -NoticeItemCell.extenderButtonHeight;

    public bool ToggleExtend() => isExtended = !isExtended;
}

namespace TolvSmph;

/// <summary>Lets the member choose one entry of a list. Callers poll once a frame until it is selected or cancelled.</summary>
public static class PickerViewPlugin
{
    static PickerViewNative? pickerView => Stage.Find<PickerViewNative>() is { IsDestroyed: false } picker ? picker : null;

    public static void DisplayPickerView(IEnumerable<string> items, ushort startIndex) =>
        pickerView?.ShowPickerView([.. items], startIndex, "選択してください");

    public static bool IsSelected() => pickerView?.Outcome == PickerViewNative.State.Selected;

    /// <summary>The member dismissed the picker, or there is none to choose in.</summary>
    public static bool IsCancelled() => pickerView?.Outcome is null or PickerViewNative.State.Cancelled;

    public static ushort DonePickerView()
    {
        Log.Info("Call DonwPickerView()");
        if (pickerView?.GetSelectedIndex() is >= 0 and <= ushort.MaxValue and var index)
            return (ushort)index;
        Log.Info("PickerViewAndroid returns invalid selected index.");
        return 0;
    }

    public static void CancelPickerView() => pickerView?.Cancel();
}

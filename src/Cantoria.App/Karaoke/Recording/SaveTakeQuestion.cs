using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Asks whether to keep a take, and tells how that went.</summary>
static class SaveTakeQuestion
{
    /// <param name="leave">Runs once the last box is closed, whatever the answer was.</param>
    public static void Ask<TDialog>(Func<bool> trySave, Action leave) where TDialog : DialogManager<TDialog>
    {
        var (saved, most) = (SystemData.RecordingSaveDataCount, ApiCommon.RecordingMaxNum);
        DialogManager<TDialog>.Ask(
            $"録音・撮影データを保存しますか？\n（{saved}／{most}）\n\n※録音・撮影データの保存可能数は\n{most}曲までです", Save, leave);

        void Save()
        {
            if (trySave())
                DialogManager<TDialog>.ShowNotice("録音・撮影データを保存しました", leave);
            else
                DialogManager<TDialog>.ShowError("録音・撮影データの保存に失敗しました", leave);
        }
    }
}

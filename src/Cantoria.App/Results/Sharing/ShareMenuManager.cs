using System.Globalization;
using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

/// <summary>Takes a screenshot and hands it to the share sheet. The files stay until the next start of the app.</summary>
public sealed class ShareMenuManager : Component, IShareMenu
{
    public const string m_text = "#cantoria #採点 #燦律 #ヴァントル #Lumo #ルモ #カラオケ #カラオケアプリ #Mirevo #ユニソーラ";

    const string m_prefix = "cantoria_", m_screenshotName = "screenshot.png";

    public static string getScreenshotSaveDirectory() => Stage.Get<AppPaths>().Data;

    public static string getScreenshotFilename(string middlePart) => $"{m_prefix}{middlePart}_{m_screenshotName}";

    public void Screenshot() => StartRoutine(CaptureAndShare(null));

    public void Screenshot(Action onScreenShotFinished) => StartRoutine(CaptureAndShare(onScreenShotFinished));

    public static void ClearScreenShots() => FileUtility.Try(() =>
    {
        foreach (var path in Directory.GetFiles(getScreenshotSaveDirectory(), getScreenshotFilename("*")))
            if (!FileUtility.DeleteFile(path))
                Log.Info($"Failed to delete screenshot. {path}");
    });

    static IEnumerable<Wait> CaptureAndShare(Action? onScreenShotFinished)
    {
        yield return Wait.EndOfFrame;
        var now = AppLocalTime.Now.ToString("dd-MM-yyyy-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(getScreenshotSaveDirectory(), getScreenshotFilename(now));
        using var picture = Screen.Capture();
        var isWritten = FileUtility.WriteFileAllBytes(path, picture.EncodePng());

        // Also after a failure, since the caller puts back what it hid for the picture.
        onScreenShotFinished?.Invoke();
        if (isWritten)
            Stage.Get<IShareSheet>().SharePicture(path, m_text, "共有アプリを選択して下さい");
    }
}

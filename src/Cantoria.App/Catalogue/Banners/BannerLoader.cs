using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Downloads a list of pictures, one after the other.</summary>
public sealed class BannerLoader : Component
{
    ExecGetDataFromAnyUrl? execGetPng;
    IReadOnlyList<string> pngUrlList = [];
    int currentIndex;

    public event Action<EventArgsBannerImageAcquired>? ImageAcquired;

    public event Action? FinishedAll;

    public void LoadStart(IReadOnlyList<string> urls)
    {
        StopAll();
        (pngUrlList, currentIndex) = (urls, 0);
        LoadOne();
    }

    public void StopAll() => execGetPng?.CloseExecutor();

    void LoadOne()
    {
        execGetPng ??= Owner.AddExecutor<ExecGetDataFromAnyUrl>(DownloadFinished);
        if (currentIndex < pngUrlList.Count)
        {
            execGetPng.SetUrl(pngUrlList[currentIndex]);
            if (execGetPng.StartApi())
                return;
        }
        FinishedAll?.Invoke();
    }

    void DownloadFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
            ImageAcquired?.Invoke(new(report.RequestNumber, currentIndex));
        StopAll();
        // One bad picture says nothing of the others, but a silent server would time out on each, with a notice each time.
        currentIndex = report.ApiResult == ApiResultState.Timeout ? pngUrlList.Count : currentIndex + 1;
        LoadOne();
    }
}

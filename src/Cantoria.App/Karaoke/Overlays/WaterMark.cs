using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>On an image: fetches the service's watermark into it. A fetch that fails leaves the picture before.</summary>
public sealed class WaterMark : Component
{
    ExecGetDataFromAnyUrl? execGetPngData;
    Texture? bannerTexture;

    public bool Finished { get; private set; }

    public void StartGetWaterMark()
    {
        execGetPngData ??= Owner.AddExecutor<ExecGetDataFromAnyUrl>(serverApiFinished);
        execGetPngData.CloseExecutor();
        execGetPngData.SetUrl(SystemData.UrlWaterMark);
        Finished = !execGetPngData.StartApi();
    }

    protected override void OnDestroy() => bannerTexture?.Dispose();

    void serverApiFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess && ImageUtility.AnyBinaryToTexture2D(GetDataFromAnyUrl.GetData(report.RequestNumber)) is { } texture)
        {
            bannerTexture?.Dispose();
            ((Image)Owner).Sprite = bannerTexture = texture;
        }
        Finished = true;
        execGetPngData!.CloseExecutor();
    }
}

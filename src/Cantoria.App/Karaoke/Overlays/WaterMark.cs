using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>On an image: fetches the service's watermark into it. A fetch that fails leaves the picture before.</summary>
public sealed class WaterMark : Component
{
    ExecGetDataFromAnyUrl? execGetPngData;
    Texture? bannerTexture;

    public bool Finished { get; private set; }

    Image bannerImage => (Image)Owner;

    public void StartGetWaterMark()
    {
        execGetPngData ??= Owner.AddExecutor<ExecGetDataFromAnyUrl>(serverApiFinished);
        execGetPngData.CloseExecutor();
        execGetPngData.SetUrl(SystemData.UrlWaterMark);
        Finished = !execGetPngData.StartApi();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        bannerImage.Sprite?.Unload();
        bannerTexture?.Dispose();
    }

    void serverApiFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess && ImageUtility.AnyBinaryToTexture2D(ExecGetDataFromAnyUrl.AnswerOrNoneOf(report.RequestNumber) ?? []) is { } texture)
        {
            Release();
            bannerTexture = texture;

            // Scaled once for each size of the window, rather than in every frame.
            var whole = SKRect.Create(texture.Width, texture.Height);
            bannerImage.Sprite = new VectorSprite(texture.Size, painter => texture.Draw(painter, whole, SKColors.White));
        }
        Finished = true;
        execGetPngData!.CloseExecutor();
    }
}

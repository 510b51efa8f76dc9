using Grisk.Cinvo;

namespace Grisk;

/// <summary>
/// The surface of the telop: <c>new SongImage { new TelopTextureController() }</c>. It shows only while a song plays.
/// </summary>
public sealed class TelopTextureController : GriskKaraokeMovieMaterialBase
{
    int visibleCount = 1;

    public override TelopTexture player => TelopTexture.Instance;

    /// <summary>Requests are counted: each one to hide needs one to show.</summary>
    public bool Visible
    {
        get => visibleCount > 0;
        set => SetVisibleCount(visibleCount + (value ? 1 : -1));
    }

    SongImage? image => Owner as SongImage;

    public void ResetVisible(bool visible) => SetVisibleCount(visible ? 1 : 0);

    public void SetRequestNumber(string requestNo) => player.SetRequestNo(requestNo);

    public void Prepare() => player.Prepare();

    public void Play() => player.Start();

    public void Stop() => player.Stop();

    protected override void OnCreate()
    {
        player.onTextureChanged += ShowTexture;
        ShowTexture(player.MovieTexture);
    }

    protected override void OnFrame()
    {
        player.Update();
        Reevaluate();
    }

    protected override void OnDestroy() => player.onTextureChanged -= ShowTexture;

    void ShowTexture(SongPicture? texture) => image?.Picture = texture;

    void SetVisibleCount(int count)
    {
        visibleCount = count;
        Reevaluate();
    }

    void Reevaluate() => image?.ShowsPicture = Visible && player is { MovieTexture: not null, status: Player.Status.Playing };
}

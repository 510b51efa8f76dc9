namespace Grisk;

/// <summary>Shows the movie in an image: <c>new SongImage { new GriskCinvoMovieControllerForUI() }</c>.</summary>
public sealed class GriskCinvoMovieControllerForUI : GriskCinvoMovieMaterial
{
    SongPicture? originalMaterial;

    /// <summary>The component's own object, unless another is given.</summary>
    public SongImage? target { get; set; }

    /// <summary>Keeps the image's own picture on show while there is no frame.</summary>
    public bool useOriginalMaterial { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        target ??= Owner as SongImage;
        if (target is null)
        {
            Log.Error("[FENNROW] error");
            Destroy();
            return;
        }
        originalMaterial = target.Picture;
        Show(isMaterialAvailable);
    }

    protected override void OnDestroy()
    {
        Show(movie: false);
        base.OnDestroy();
    }

    protected override void OnMaterialAvailableChanged() => Show(isMaterialAvailable);

    void Show(bool movie)
    {
        target?.Picture = movie ? material : originalMaterial;
        target?.ShowsPicture = movie || useOriginalMaterial;
    }
}

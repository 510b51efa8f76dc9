namespace Grisk;

/// <summary>The place on the screen where a song's movie and lyrics appear. It is clear wherever there is neither.</summary>
public sealed class SongImage : SceneObject
{
    public SongPicture? Picture
    {
        get;
        set
        {
            field?.Changed -= Invalidate;
            Change(ref field, value);
            field?.Changed += Invalidate;
        }
    }

    /// <summary>The surface's own switch, apart from whatever the view does with this object.</summary>
    public bool ShowsPicture { get; set => Change(ref field, value); }

    /// <summary>How far the lyrics keep from the edges, where something else of the screen lies over the picture.</summary>
    public Insets LyricsClearance { get; set => Change(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (ShowsPicture)
            Picture?.Draw(painter, Bounds, LyricsClearance.Shrink(Bounds));
    }
}

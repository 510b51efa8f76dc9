namespace Cantoria.Engine;

public partial class SceneObject
{
    // Shadows and outlines reach a little beyond an object's rectangle.
    const float OverdrawMargin = 64;

    KeptPicture? kept;

    /// <summary>Multiplies into everything below this object.</summary>
    public float Alpha { get; set => ChangePlace(ref field, value); } = 1;

    /// <summary>An object that is not visible is neither drawn nor hit, but keeps its room and its components run.</summary>
    public bool IsVisible { get; set => ChangePlace(ref field, value); } = true;

    /// <summary>
    /// Keeps the pixels of this object and all below it, and copies them while nothing there changes: for a part that
    /// costs much to draw and changes seldom, such as a card of figures. A move copies them to the nearest whole pixel;
    /// a change, a turn, a new scale or alpha draws them anew, and while those come in frame after frame it is drawn
    /// straight. A movie's pixels are never kept. What it draws further than the overdraw margin outside its rectangle
    /// is cut.
    /// </summary>
    public bool KeepsPicture
    {
        get => kept is not null;
        set
        {
            if (value == KeepsPicture)
                return;
            kept?.Dispose();
            kept = value ? new KeptPicture(DrawContent) { FadesAsOne = FadesAsOne, ScalesAsOne = ScalesAsOne } : null;
            Invalidate();
        }
    }

    /// <summary>
    /// How far beyond its rectangle a kept picture reaches, the overdraw margin unless told. An object whose drawing
    /// stays inside its rectangle keeps a smaller picture with less of it, which is drawn anew and copied for less.
    /// </summary>
    public float PictureMargin
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Invalidate();
        }
    } = OverdrawMargin;

    /// <summary>
    /// Lets a kept picture fade as one: a change of alpha then lays the pixels kept at full strength over what is behind,
    /// instead of drawing them anew, so that a page fading in or out whole costs a copy. Where its parts overlap, those
    /// behind no longer show through the ones before them while it fades.
    /// </summary>
    public bool FadesAsOne
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            kept?.FadesAsOne = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Lets a kept picture swell and shrink as one: while its scale changes from frame to frame, the pixels kept are
    /// copied scaled, a little softer, instead of being drawn at each new scale; once the scale holds, they are drawn
    /// anew, sharp.
    /// </summary>
    public bool ScalesAsOne
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            kept?.ScalesAsOne = value;
        }
    }

    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>Promises that the object covers its whole parent, so that the siblings behind it need not be drawn.</summary>
    public bool CoversSiblings
    {
        get;
        set
        {
            if (Change(ref field, value) && Parent is { } parent)
                parent.coveringChildren += value ? 1 : -1;
        }
    }

    // How many children promise to cover their siblings, so that a parent of none need not look for one in each frame.
    int coveringChildren;

    /// <summary>Whether it would be drawn, were it inside the screen and not behind something.</summary>
    public bool IsShown => IsActiveInHierarchy && IsVisible && Alpha > 0 && Parent?.IsShown != false;

    /// <summary>Asks for the screen to be drawn again. A widget calls this when its picture has changed.</summary>
    public void Invalidate() => Invalidate(firstStale: this);

    /// <summary>Paints the object itself, before its children, into <see cref="Bounds"/>.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>Paints over the object's children, after them, into <see cref="Bounds"/>.</summary>
    protected virtual void DrawOver(Painter painter) { }

    protected virtual void Clip(SKCanvas canvas) => canvas.ClipRect(Bounds);

    /// <summary>Stores a value on which only the picture depends.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Invalidate();
        return true;
    }

    /// <summary>Stores a value on which only where the object is drawn depends, not what its kept picture holds.</summary>
    bool ChangePlace<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Invalidate(firstStale: Parent);
        return true;
    }

    void Invalidate(SceneObject? firstStale)
    {
        // Hidden objects too, since their kept pictures are shown again when they are.
        for (var each = firstStale; each is not null; each = each.Parent)
        {
            each.kept?.IsStale = true;
        }
        if (IsActiveInHierarchy && !Stage!.NeedsRedraw && Parent?.IsShown != false)
            Stage.NeedsRedraw = true;
    }

    internal void DrawTree(Painter painter)
    {
        if (!IsActive || !IsVisible || Alpha <= 0)
            return;
        var profiler = Stage!.Profiler;
        profiler?.Enter(this);
        var (canvas, outerAlpha) = (painter.Canvas, painter.Alpha);
        var depth = canvas.Save();
        canvas.Concat(ToParent);
        painter.Alpha *= Math.Min(Alpha, 1);

        var reach = SKRect.Inflate(new SKRect(0, 0, size.X, size.Y), OverdrawMargin, OverdrawMargin);
        var isOutside = canvas.QuickReject(reach);
        if (kept is null || isOutside || !kept.TryDraw(painter, PictureMargin == OverdrawMargin ? reach
                : SKRect.Inflate(new SKRect(0, 0, size.X, size.Y), PictureMargin, PictureMargin)))
            DrawContent(painter, isOutside);

        painter.Alpha = outerAlpha;
        canvas.RestoreToCount(depth);
        profiler?.Leave();
    }

    void DrawContent(Painter painter) => DrawContent(painter, isOutside: false);

    void DrawContent(Painter painter, bool isOutside)
    {
        if (!isOutside)
            Stage!.Guard((Target: this, Painter: painter), static call => call.Target.Draw(call.Painter));
        if (children.Count > 0 && !(isOutside && ClipsChildren))
        {
            var canvas = painter.Canvas;
            if (ClipsChildren)
                Clip(canvas);
            Arrange();
            for (var i = FirstUncoveredChild(); i < children.Count; i++)
                children[i].DrawTree(painter);
        }
        if (!isOutside)
            Stage!.Guard((Target: this, Painter: painter), static call => call.Target.DrawOver(call.Painter));
    }

    int FirstUncoveredChild() => coveringChildren == 0 ? 0 : Math.Max(0, children.FindLastIndex(
        static child => child is { CoversSiblings: true, IsActive: true, IsVisible: true, Alpha: >= 1 }));
}

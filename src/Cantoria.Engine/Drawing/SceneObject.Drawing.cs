namespace Cantoria.Engine;

public partial class SceneObject
{
    // Shadows and outlines reach a little beyond an object's rectangle.
    const float OverdrawMargin = 64;

    /// <summary>Multiplies into everything below this object.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>An object that is not visible is neither drawn nor hit, but keeps its room and its components run.</summary>
    public bool IsVisible { get; set => Change(ref field, value); } = true;

    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>Promises that the object covers its whole parent, so that the siblings behind it need not be drawn.</summary>
    public bool CoversSiblings { get; set => Change(ref field, value); }

    /// <summary>Whether it would be drawn, were it inside the screen and not behind something.</summary>
    public bool IsShown => IsActiveInHierarchy && IsVisible && Alpha > 0 && Parent?.IsShown != false;

    /// <summary>Asks for the screen to be drawn again. A widget calls this when its picture has changed.</summary>
    public void Invalidate()
    {
        if (IsActiveInHierarchy && !Stage!.NeedsRedraw && Parent?.IsShown != false)
            Stage.NeedsRedraw = true;
    }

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

        var isOutside = canvas.QuickReject(SKRect.Inflate(new SKRect(0, 0, size.X, size.Y), OverdrawMargin, OverdrawMargin));
        if (!isOutside)
            Stage!.Guard((Target: this, Painter: painter), static call => call.Target.Draw(call.Painter));
        if (children.Count > 0 && !(isOutside && ClipsChildren))
        {
            if (ClipsChildren)
                Clip(canvas);
            Arrange();
            for (var i = FirstUncoveredChild(); i < children.Count; i++)
                children[i].DrawTree(painter);
        }
        if (!isOutside)
            Stage!.Guard((Target: this, Painter: painter), static call => call.Target.DrawOver(call.Painter));

        painter.Alpha = outerAlpha;
        canvas.RestoreToCount(depth);
        profiler?.Leave();
    }

    int FirstUncoveredChild() => Math.Max(0, children.FindLastIndex(
        static child => child is { CoversSiblings: true, IsActive: true, IsVisible: true, Alpha: >= 1 }));
}

namespace TolvSmph;

/// <summary>One cell of a list. Its list binds it to an item and hangs it from the content's top edge, where y is 0.</summary>
public abstract class ListViewCellBase<T> : TolvViewController
{
    /// <summary>May lie outside the items while the cell is hidden.</summary>
    public int DataIndex { get; internal set; } = -1;

    public float Height { get => Owner.SizeDelta.Y; set => Owner.Height = value; }

    public Vector2 Top { get => Owner.Position; set => Owner.Position = value; }

    public Vector2 Bottom { get => Top - Vector2.UnitY * Height; set => Top = value + Vector2.UnitY * Height; }

    public abstract void UpdateContent(T itemData);

    /// <summary>Told of an item that some cell is soon to show, to ready what is costly to show the first time.</summary>
    public virtual void Foresee(T itemData) { }
}

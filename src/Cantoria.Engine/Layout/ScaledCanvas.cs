namespace Cantoria.Engine;

/// <summary>Fills its slot with a space of its own units, at least as wide and as high as the reference resolution.</summary>
public class ScaledCanvas(Vector2 referenceResolution) : SceneObject
{
    public Vector2 ReferenceResolution { get; set => ChangeLayout(ref field, value); } = referenceResolution;

    private protected override Vector2 SizeIn(Vector2 slot)
    {
        var scale = slot / ReferenceResolution;
        UnitScale = Math.Max(Math.Min(scale.X, scale.Y), 0.0001f);
        return slot / UnitScale;
    }
}

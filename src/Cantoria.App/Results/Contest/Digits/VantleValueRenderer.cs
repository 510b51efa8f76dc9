/*
 * Draws one number as a stack of number renderers that are fed alike, so the shadow and the flash
 * spell what the digits spell. The alpha of Owner governs the whole stack, and that of the effect
 * layer the flash alone, which VantleValueAnimator raises as a count lands. Without isLayered
 * there is just the fore layer.
 */
namespace Vantle.Effect;

/// <summary>A value in up to three layers: a shadow, the digits and a white flash. A layout places its <c>Owner</c>.</summary>
public sealed class VantleValueRenderer : Component
{
    const float ShadowDrop = 0.05f;

    public readonly VantleNumberRenderer numberRendererFore;
    readonly VantleNumberRenderer? numberRendererBack, numberRendererEffect;
    readonly VantleNumberRenderer[] layers;

    public VantleValueRenderer(TextStyle style, bool isLayered = false)
    {
        numberRendererFore = new(style);
        layers = [numberRendererFore];
        if (isLayered)
        {
            (numberRendererBack, numberRendererEffect) = (new(style.In(Palette.Scrim)), new(style.In(Palette.Text)));
            numberRendererBack.Owner.Y = -style.Size * ShadowDrop;
            layers = [numberRendererBack, numberRendererFore, numberRendererEffect];
        }
        new SceneObject { this }.Holding(layers.Select(layer => layer.Owner));
        SetEffectAlpha(0);
    }

    public string Text => numberRendererFore.Text;

    public void SetValueInt(int value)
    {
        foreach (var layer in layers)
            layer.SetValueInt(value);
    }

    public void SetValueFloat(float value)
    {
        foreach (var layer in layers)
            layer.SetValueFloat(value);
    }

    public void SetScore(uint thousandths) => Array.ForEach(layers, layer => layer.SetScore(thousandths));

    public void SetInvalidValue(int intPart = 1, int decPart = 3) =>
        Array.ForEach(layers, layer => layer.SetInvalidValue(intPart, decPart));

    public void SetAlpha(float alpha) => Owner.Alpha = alpha;

    /// <summary>
    /// Does nothing on a renderer without layers, so callers need not ask which kind they hold.
    /// </summary>
    public void SetEffectAlpha(float alpha) => numberRendererEffect?.Owner.Alpha = alpha;

    /// <summary>
    /// Restores the opacity only; after Hide the places stay off until a value is set.
    /// </summary>
    public void Show()
    {
        SetAlpha(1);
        SetEffectAlpha(0);
    }

    public void Hide()
    {
        SetAlpha(0);
        SetEffectAlpha(0);
        Array.ForEach(layers, static layer => layer.Hide());
    }
}

/*
 * Runs a count from a begin value to an end value off one clip, which also times the flash at the
 * landing. Callers set a range and then call Play or Skip; the clip moves rate, and OnFrame turns
 * it into a value for the renderer in use. While the clip is not playing OnFrame draws the end
 * value, so a value set without a matching range is soon overwritten.
 */
namespace Vantle.Effect;

/// <summary>Counts to a value while its clip plays, and then holds it. A layout places its <c>Owner</c>.</summary>
public sealed class VantleValueAnimator : Component
{
    const float FlashSeconds = 0.45f, FlashScale = 1.12f;

    public readonly ClipPlayer playbackAnimation;
    public readonly VantleValueRenderer valueRenderer;

    /// <summary>Draws in place of the other when the end value reaches a threshold.</summary>
    public readonly VantleValueRenderer? additionalValueRenderer;

    public bool withMinThreshold, withMaxThreshold, enableLogarithmCurve;
    public float minThreshold, maxThreshold, startValueForMinThresholdRender = 99;
    bool isFloat;
    float rate, beginValue, endValue;

    /// <param name="countSeconds">The clip lasts a little longer, for the flash with which the value lands.</param>
    public VantleValueAnimator(float countSeconds, VantleValueRenderer renderer, VantleValueRenderer? additional = null)
    {
        (valueRenderer, additionalValueRenderer) = (renderer, additional);
        var (face, end) = (new SceneObject { renderer.Owner }, countSeconds + FlashSeconds);
        if (additional is not null)
            face.Add(additional.Owner.Inactive());
        // Rate reaches 1 at countSeconds and the rest belongs to the flash: a count of 0.6 s makes
        // a clip of 1.05 s.
        playbackAnimation = new ClipPlayer(new Clip("count", end)
            .Track(value => rate = value, (0, 0), (countSeconds, 1, Ease.OutQuad))
            .Track(value => Renderer.SetEffectAlpha(value), (countSeconds, 0), (countSeconds + 0.05f, 1), (end, 0))
            .Scale(face, (countSeconds, 1), (countSeconds + 0.08f, FlashScale), (end, 1, Ease.OutCubic)));
        _ = new SceneObject { playbackAnimation, this, face };
    }

    /// <summary>The value drawn last.</summary>
    public float currentValue { get; private set; }

    /// <summary>
    /// Judged by the end value, so one renderer serves the whole count. With withMinThreshold set,
    /// the maximum is not looked at.
    /// </summary>
    public bool isSpecialRender => withMinThreshold ? endValue <= minThreshold : withMaxThreshold && endValue >= maxThreshold;

    public string Text => Renderer.Text;

    VantleValueRenderer Renderer => isSpecialRender ? additionalValueRenderer ?? valueRenderer : valueRenderer;

    /// <summary>Has the clip fade something in as it starts, so that a value is not given away before its count.</summary>
    public VantleValueAnimator Revealing(SceneObject target)
    {
        playbackAnimation.Clip!.Fade(target, (0, 0), (0.12f, 1));
        return this;
    }

    public void SetValueRangeInt(int begin, int end) => (beginValue, endValue, isFloat) = (begin, end, false);

    public void SetValueRangeFloat(float begin, float end) => (beginValue, endValue, isFloat) = (begin, end, true);

    public void SetValueInt(int value)
    {
        Renderer.SetValueInt(value);
        currentValue = value;
    }

    public void SetValueFloat(float value)
    {
        Renderer.SetValueFloat(value);
        currentValue = value;
    }

    public void Play()
    {
        // A count that ends in the low range starts at 99 at most by default: with minThreshold at
        // 10, 500 to 5 runs from 99.
        if (withMinThreshold && isSpecialRender)
            beginValue = Math.Min(startValueForMinThresholdRender, beginValue);
        playbackAnimation.Play();
        Begin(beginValue);
    }

    public void Skip()
    {
        playbackAnimation.StopAtEnd();
        Begin(endValue);
    }

    public void Stop() => playbackAnimation.Stop();

    public void Reset() => playbackAnimation.StopAtStart();

    public void Prepare() => Reset();

    public bool IsPlaying() => playbackAnimation.IsPlaying;

    public void Show()
    {
        valueRenderer.Show();
        additionalValueRenderer?.Show();
    }

    public void Hide()
    {
        valueRenderer.Hide();
        additionalValueRenderer?.Hide();
    }

    protected override void OnFrame()
    {
        // The logarithm keeps 0 and 1 in place but rushes the start: from 100, a rate of 0.1 gives
        // a share of about 0.52. A begin value of 1 or less cannot serve as its base, so the plain
        // rate is used.
        var share = enableLogarithmCurve && beginValue > 1 ? MathF.Log(rate * (beginValue - 1) + 1, beginValue) : rate;
        SetValue(IsPlaying() && rate < 1 ? beginValue + share * (endValue - beginValue) : endValue);
    }

    /// <summary>
    /// A new end value may call for the other renderer, so the two are switched here.
    /// </summary>
    void Begin(float value)
    {
        SetValue(value);
        valueRenderer.Owner.SetActive(Renderer == valueRenderer);
        additionalValueRenderer?.Owner.SetActive(Renderer != valueRenderer);
    }

    void SetValue(float value)
    {
        // Whole numbers round towards the begin value, so the end is not shown early: 11.5 shows
        // 11 on the way from 10 to 12, and 10.5 shows 11 on the way from 12 to 10.
        if (isFloat)
            SetValueFloat(value);
        else
            SetValueInt((int)(beginValue <= endValue ? MathF.Floor(value) : MathF.Ceiling(value)));
    }
}

/*
 * Spells a number by swapping digit sprites into fixed places and switching on those it needs. The
 * setters clamp the value, return early if it is already shown, let ShowPlaces choose the visible
 * places and have Spell fill them. ShowPlaces drops the remembered values behind that early
 * return, so each setter stores its own only after calling it.
 */
using static Grisk.Skorva.SkorvaConstant;

namespace Vantle.Effect;

/// <summary>A number in digit sprites, up to 99,999.999. It makes its own object: a layout places its <c>Owner</c>.</summary>
public sealed class VantleNumberRenderer : Component
{
    public const int MaxValue = 99_999;
    const int IntegerPlaces = 5, FractionPlaces = 3, PlacesBelowComma = 3;
    const float FractionScale = 0.68f, BelowBaseline = 0.22f;

    readonly Sprite[] LargeNumbers, SmallNumbers;
    readonly Sprite Invalid, SmallInvalid;

    // Both from the last place to the first.
    readonly Image[] integer, fraction;
    readonly Image Dot, Comma;
    /// <summary>
    /// Here and below, -1 means that no such value is shown; a clamped value is never negative, so
    /// it cannot match.
    /// </summary>
    int currentValueInt = -1;
    float currentValueFloat = -1;

    public VantleNumberRenderer(TextStyle style)
    {
        var small = style with { Size = MathF.Round(style.Size * FractionScale) };
        // Offsets the smaller sprites against the large ones: at size 72 the small size is 49,
        // which gives 23 * 0.22 = 5.06.
        var lift = (style.Size - small.Size) * BelowBaseline;
        (LargeNumbers, SmallNumbers) = (DigitSprite.Digits(style), DigitSprite.Digits(small));
        (Invalid, SmallInvalid) = (new DigitSprite("-", style), new DigitSprite("-", small));
        integer = [.. Enumerable.Range(0, IntegerPlaces).Select(_ => Place(0))];
        fraction = [.. Enumerable.Range(0, FractionPlaces).Select(_ => Place(lift))];
        (Comma, Dot) = (Place(lift, new DigitSprite(",", small)), Place(lift, new DigitSprite(".", small)));
        // The places go in reading order, the reverse of the arrays: integer[4] is the
        // ten-thousands and fraction[2] the tenths.
        new Row(-2 * style.OutlineWidth) { this }
            .Holding(integer[4], integer[3], Comma, integer[2], integer[1], integer[0])
            .Holding(Dot, fraction[2], fraction[1], fraction[0])
            .AtLeast(0, LargeNumbers[0].Size.Y);

        static Image Place(float lift, Sprite? sprite = null) => new Image(sprite).PinY(0, lift).Inactive();
    }

    /// <summary>What the sprites spell.</summary>
    public string Text =>
        string.Concat(Owner.Children.Where(place => place.IsActive).Select(place => ((DigitSprite)((Image)place).Sprite!).Text));

    public void SetValueInt(int value)
    {
        value = Math.Clamp(value, 0, MaxValue);
        if (value == currentValueInt)
            return;

        ShowPlaces(LengthOf(value), 0);
        Spell(integer, value, LargeNumbers);
        currentValueInt = value;
    }

    public void SetValueFloat(float value)
    {
        value = Math.Clamp(value, 0, MaxValue);
        if (value == currentValueFloat)
            return;

        // The float nearest to 64.004 lies just below it, so cutting the digits off would lose a thousandth.
        var (whole, thousandths) = Math.DivRem((int)Math.Round(value * 1000.0), 1000);
        ShowPlaces(LengthOf(whole), FractionPlaces);
        Spell(integer, whole, LargeNumbers);
        Spell(fraction, thousandths, SmallNumbers);
        currentValueFloat = value;
    }

    /// <summary>A stored score. One above a hundred points is none, and gets placeholders.</summary>
    public void SetScore(uint thousandths)
    {
        if (thousandths <= PERFECT_SCORE)
            SetValueFloat(thousandths / 1000f);
        else
            SetInvalidValue(2, FractionPlaces);
    }

    public void SetInvalidValue(int intPart = 1, int decPart = FractionPlaces)
    {
        // The defaults spell -.--- and the arguments 2 and 3 spell --.---; at least one integer
        // place stays on.
        ShowPlaces(Math.Max(1, intPart), decPart);
        Array.ForEach(integer, place => place.Sprite = Invalid);
        Array.ForEach(fraction, place => place.Sprite = SmallInvalid);
    }

    /// <summary>
    /// Also forgets the value, so setting the same number again brings its places back.
    /// </summary>
    public void Hide() => ShowPlaces(0, 0);

    /// <summary>
    /// Zero has one digit, so it is drawn as 0 and not left blank.
    /// </summary>
    static int LengthOf(int value) => value < 10 ? 1 : 1 + LengthOf(value / 10);

    /// <summary>
    /// Fills from the last place up, hidden ones included: 407 gives 7, 0, 4 and then zeros in
    /// places that are switched off.
    /// </summary>
    static void Spell(Image[] places, int value, Sprite[] digits)
    {
        foreach (var place in places)
            (place.Sprite, value) = (digits[value % 10], value / 10);
    }

    void ShowPlaces(int intPart, int decPart)
    {
        (currentValueInt, currentValueFloat) = (-1, -1);
        for (var i = 0; i < IntegerPlaces; i++)
            integer[i].SetActive(i < intPart);
        // The fraction is cut from its far end: with decPart 1 only fraction[2], the tenths, stays
        // on.
        for (var i = 0; i < FractionPlaces; i++)
            fraction[i].SetActive(FractionPlaces - i <= decPart);
        Comma.SetActive(intPart > PlacesBelowComma);
        Dot.SetActive(decPart > 0);
    }
}

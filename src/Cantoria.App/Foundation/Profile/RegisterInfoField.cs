/*
 * Runs the registration form: a nickname field and five picks that share one wheel. A click
 * handler notes which pick is open and shows its entries; OnFrame polls PickerViewPlugin until the
 * wheel is closed, stores a selected index and offers the days that fit the month. The Input
 * properties turn the indexes into the service's codes, and ValidateRegisterInfoRetInt returns the
 * errors as combined flags. OnCreate fills the list of years, so no year can be picked before it.
 */
using System.Globalization;

namespace TolvSmph;

/// <summary>The registration form: checks what was entered, and gives it in the service's codes.</summary>
public sealed class RegisterInfoField : Component
{
    [Flags]
    public enum ValidationResultCode
    {
        Success = 0, IncorrectNicknameHasHalfChar = 1, IncorrectNicknameCharCount = 2, IncorrectSexCode = 4, IncorrectDivcode = 8,
        IncorrectDateValue = 16, IncorrectYearValue = 32, IncorrectMonthValue = 64, IncorrectDayValue = 128,
        IncorrectOther = 4096,
    }

    public enum PickerViewState
    {
        None, SexCodeIsActive, BirthDateYIsActive, BirthDateMIsActive, BirthDateDIsActive, DivCodeIsActive,
    }

    /// <summary>
    /// Stands for a birth date that wasn't given. It can't clash with a chosen one, as the years
    /// offered begin at minYear, 1901.
    /// </summary>
    public const string NoBirthDate = "19000101";

    const string UndecidedText = " - ";
    const int minYear = 1901, LongestNickname = 8;

    internal TextField inputNickname = null!;

    readonly Pick sex = new(["男性", "女性"]), year = new([]), month = new(Numbers(1, 12)), day = new(Numbers(1, 31));
    readonly Pick division = new(DivCode.PrefNames);
    PickerViewState pickerViewState;
    ValidationResultCode nicknameErrorCode;
    int thisYear;

    public string InputNickname => inputNickname.Text;

    public byte InputSexCode => (byte)sex.Index;

    /// <summary>
    /// With nothing chosen the sum is 0 and yields NoBirthDate. 1990, 4 and 7 yield "19900407"; a
    /// part left open stays zero, as in "19900400", which validation refuses.
    /// </summary>
    public string InputBirthDate => selectedYear + month.Index + day.Index == 0
        ? NoBirthDate
        : FormattableString.Invariant($"{selectedYear:0000}{month.Index:00}{day.Index:00}");

    /// <summary>
    /// Index 0 becomes NotProvidedCode; others are padded to two digits, so 7 gives "07".
    /// </summary>
    public string InputDivCode =>
        (division.Index > 0 ? division.Index : DivCode.NotProvidedCode).ToString("00", CultureInfo.InvariantCulture);

    internal Label inputSexCode => sex.Label;

    internal Label inputBirthDateY => year.Label;

    internal Label inputBirthDateM => month.Label;

    internal Label inputBirthDateD => day.Label;

    internal Label inputDivCode => division.Label;

    /// <summary>
    /// The years are listed newest first, so index 1 is thisYear itself: with thisYear 2024, index
    /// 25 gives 2000. 0 means no year.
    /// </summary>
    int selectedYear => year.Index > 0 ? thisYear + 1 - year.Index : 0;

    Pick OpenPick => pickerViewState switch
    {
        PickerViewState.SexCodeIsActive => sex,
        PickerViewState.BirthDateYIsActive => year,
        PickerViewState.BirthDateMIsActive => month,
        PickerViewState.BirthDateDIsActive => day,
        _ => division,
    };

    /// <summary>
    /// Counts ASCII and half-width katakana (U+FF61 to U+FF9F), among others, as half width. One
    /// such character is enough to refuse a nickname.
    /// </summary>
    public static bool CheckHalfWidthChar(char c) =>
        c is <= '\u0080' or (>= '\uF8F0' and <= '\uF8F3') or (>= '\uFF61' and <= '\uFF9F');

    public static bool CheckLeapYear(int year) => year > 0 && DateTime.IsLeapYear(year);

    /// <summary>The <see cref="ValidationResultCode"/>s of all that is wrong.</summary>
    public int ValidateRegisterInfoRetInt()
    {
        OnEndNicknameEdit();
        // A date must be given whole or not at all, so one or two chosen parts are an error. A
        // missing sex or division is only logged, since both may stay open.
        var isDatePartial = new[] { year, month, day }.Count(part => part.Index > 0) is 1 or 2;
        Log.Info($"nickname:{nicknameErrorCode == 0}, sexcode:{sex.Index > 0}, divcode:{division.Index > 0}, "
            + $"yeay:{selectedYear}, month:{month.Index}, day:{day.Index}");
        return (int)(nicknameErrorCode | (isDatePartial ? ValidationResultCode.IncorrectDateValue : 0));
    }

    public void OnEndNicknameEdit() => nicknameErrorCode =
        InputNickname.Any(CheckHalfWidthChar) ? ValidationResultCode.IncorrectNicknameHasHalfChar
        : InputNickname.Length is 0 or > LongestNickname ? ValidationResultCode.IncorrectNicknameCharCount
        : ValidationResultCode.Success;

    public void Clear()
    {
        inputNickname.Text = "";
        sex.Index = year.Index = month.Index = day.Index = division.Index = 0;
        SetBirthDateDayRange();
    }

    public void OnClickSexCode() => Open(PickerViewState.SexCodeIsActive);

    public void OnClickYear() => Open(PickerViewState.BirthDateYIsActive);

    public void OnClickMonth() => Open(PickerViewState.BirthDateMIsActive);

    public void OnClickDay() => Open(PickerViewState.BirthDateDIsActive);

    public void OnClickDivCode() => Open(PickerViewState.DivCodeIsActive);

    protected override void OnCreate()
    {
        thisYear = AppLocalTime.Now.Year;
        year.Offer(Numbers(minYear, thisYear).Reverse());
    }

    protected override void OnFrame()
    {
        if (pickerViewState == PickerViewState.None || !(PickerViewPlugin.IsSelected() || PickerViewPlugin.IsCancelled()))
            return;
        if (PickerViewPlugin.IsSelected())
            OpenPick.Index = PickerViewPlugin.DonePickerView();
        pickerViewState = PickerViewState.None;
        SetBirthDateDayRange();
    }

    static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture));

    void Open(PickerViewState picker)
    {
        // Set first, because OpenPick on the next line depends on it.
        pickerViewState = picker;
        PickerViewPlugin.DisplayPickerView(OpenPick.Entries, (ushort)OpenPick.Index);
    }

    /// <summary>
    /// A new month or year can shorten the list: with day 31 chosen, a change to April leaves 30
    /// days, and Offer resets the day to 0. Without a year February has 28 days.
    /// </summary>
    void SetBirthDateDayRange() => day.Offer(Numbers(1, month.Index switch
    {
        2 => CheckLeapYear(selectedYear) ? 29 : 28,
        4 or 6 or 9 or 11 => 30,
        _ => 31,
    }));

    /// <summary>A field that is filled from the wheel. Index 0 means that nothing is chosen.</summary>
    sealed class Pick(IEnumerable<string> choices)
    {
        public Label Label { get; } = new(TextStyle.Body, UndecidedText);

        public List<string> Entries { get; private set; } = [UndecidedText, .. choices];

        /// <summary>
        /// Also rewrites the label from Entries, so the value must be a position in that list; any
        /// other throws.
        /// </summary>
        public int Index { get; set => (field, Label.Text) = (value, Entries[value]); }

        public void Offer(IEnumerable<string> choices)
        {
            Entries = [UndecidedText, .. choices];
            if (Index >= Entries.Count)
                Index = 0;
        }
    }
}

/*
 * Builds the registration form around the labels and handlers of RegisterInfoField. Only the
 * nickname is typed, while the date, sex and prefecture are buttons that open a choice. The page,
 * the form and the report sender are attached to the content as it is returned, so all three live
 * and are switched on and off with it.
 */
namespace TolvSmph;

static class InitRegisterLayout
{
    public static SceneObject Build(InitRegister page)
    {
        var form = page.registerInfo;
        // The nickname box is stored in the form, which reads the entry from it. The attached
        // SurrogateCheckInputField belongs to this box alone.
        form.inputNickname = new InputBox("全角1〜8文字（例：はなこ）").Named("ニックネーム欄").With(new SurrogateCheckInputField());
        // Ending the edit and submitting are separate events: the first lets the form treat the
        // nickname, the second acts like the register button, which checks the whole form.
        form.inputNickname.EditingEnded += _ => form.OnEndNicknameEdit();
        form.inputNickname.Submitted += _ => page.OnTouchOkButton();
        return InitialViewLayout.Centred(new Column(Space.Medium)
        {
            (page.baseImage = new Image().High(220)),
            new Label(TextStyle.Title, "あなたのことを教えてください") { Alignment = Anchor.Center },
            new Card
            {
                new Column(Space.Medium)
                {
                    // Only the nickname is marked as required. The year is given a little more
                    // width than the month and the day because it has more digits.
                    Field("ニックネーム", new Badge("必須", Palette.Pink), form.inputNickname),
                    Field("生年月日", Optional(), new Row(Space.Small)
                    {
                        Picker("年", form.inputBirthDateY, form.OnClickYear, unit: "年").Grow(1.3f),
                        Picker("月", form.inputBirthDateM, form.OnClickMonth, unit: "月").Grow(),
                        Picker("日", form.inputBirthDateD, form.OnClickDay, unit: "日").Grow(),
                    }),
                    new Row(Space.Small)
                    {
                        Field("性別", Optional(), Picker("性別欄", form.inputSexCode, form.OnClickSexCode)).Grow(),
                        Field("都道府県", Optional(), Picker("都道府県欄", form.inputDivCode, form.OnClickDivCode)).Grow(),
                    },
                    new Label(TextStyle.Caption, "ニックネームと都道府県は、ランキングなどでほかの人に表示されます。登録した内容はあとから変更できません。") { Wraps = true },
                },
            }.Padded(Space.Large),
            new TextButton("登録する", page.OnTouchOkButton, ButtonLook.Primary) { Shortcut = Key.Enter }.High(112),
        }, 1240).With(page).With(form).With(page.userReportSender);

        // Makes a button that shows the current choice, its unit and an arrow. The arrow is added
        // to the page's list first and then taken as the last entry, so every picker shows its
        // own: five pickers leave five arrows for ResetResources to load.
        Button Picker(string name, Label choice, Action open, string unit = "")
        {
            page.arrowImageList.Add(new Image(color: Palette.Muted).Sized(28));
            return new Button(open) { Name = name, Fill = Palette.Raised, Radius = Radii.Card }
                .Holding(new Row(Space.Small) { choice.Grow(), new Label(TextStyle.Caption, unit), page.arrowImageList[^1] })
                .High(Space.Control).Padded(Space.Medium, 0);
        }
    }

    static Badge Optional() => new("任意", Palette.Muted);

    /// <summary>
    /// Puts a title and its badge above an input, which may be a single box or a whole row, as for
    /// the date.
    /// </summary>
    static Column Field(string title, Badge need, SceneObject input) =>
        new(Space.Tiny) { new Row(Space.Small) { new Label(TextStyle.Button, title), need }.Padded(Space.Tiny, 0), input };
}

using System.Text.RegularExpressions;

namespace TolvSmph;

/// <summary>The main screen's top bar: shows what the page asks for, goes back, and starts keyword searches.</summary>
public sealed partial class HeadBarScript(MainScreen screen) : TopBar
{
    static readonly char[] trimChars = [' ', '\u3000'];

    internal SceneObject backButtonObject = null!, informButtonObject = null!, searchButtonObject = null!;
    internal Image titleObject = null!;
    internal TextField inputFieldSearch = null!;

    ViewType currentViewType = ViewType.ViewHome;
    bool needSearchAgain;

    public void PageChanging(ViewBase currentView, ViewBase nextView)
    {
        backButtonObject.SetActive(false);
        informButtonObject.SetActive(false);
        searchButtonObject.SetActive(false);
        titleObject.Sprite = null;
        titleObject.SetActive(false);
        if (!currentView.useSearchBar || !nextView.useSearchBar)
            inputFieldSearch.SetActive(false);
    }

    public void PageChanged(ViewBase view)
    {
        backButtonObject.SetActive(view.useBackButton);
        informButtonObject.SetActive(view.useInfoButton);
        searchButtonObject.SetActive(view.useSearchButton);
        inputFieldSearch.SetActive(view.useSearchBar);
        titleObject.Sprite = view.useTitle ? view.titleImage : null;
        titleObject.SetActive(titleObject.Sprite is not null);
        currentViewType = view.viewType;
    }

    public void InputFieldTapped()
    {
        if (currentViewType == ViewType.ViewHome && !screen.Navigator.IsInTransition)
            screen.Open(ViewType.ViewSearch);
    }

    public void SetSearchAgainFlag() => needSearchAgain = true;

    public void SearchTextEdited()
    {
        if (!inputFieldSearch.WasSubmitted)
            return;
        var text = inputFieldSearch.Text = inputFieldSearch.Text.Trim(trimChars);
        if (!needSearchAgain)
            return;
        needSearchAgain = false;
        if (OneKana().IsMatch(text))
            DialogCommon.ShowError("情報が少ないため検索できません。検索する文字を追加してください");
    }

    public void Backward() => screen.Navigator.Backward();

    public void ClearSearchText() => inputFieldSearch.Text = "";

    [GeneratedRegex("^[ぁ-ゖァ-ヺ]{1}$")]
    private static partial Regex OneKana();
}

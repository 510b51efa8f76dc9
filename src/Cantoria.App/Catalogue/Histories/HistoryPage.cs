namespace TolvSmph;

/// <summary>The page of what the member has scored, sung and recorded.</summary>
public sealed class HistoryPage
{
    public enum Tab { Scores, Contest, Songs, Recordings }

    internal readonly TabView tabView = new();

    public void Open(Tab tab)
    {
        tabView.SwitchTab((int)tab);
        MainScreen.Current.Open(ViewType.ViewScore);
    }
}

namespace TolvSmph;

/// <summary>Starts and stops the queries of the contest page's two lists together.</summary>
public sealed class VantleTopLoadingControl : Component
{
    public readonly VantleTopRankingList rankingList = new();
    public readonly VantleTopHistList histList = new();
    bool supressedOnce;

    public void StartLoading()
    {
        rankingList.StartQuery();
        histList.StartQuery();
    }

    /// <summary>A tap that leaves the page stops the queries itself, so the slide that follows is passed over.</summary>
    public void StopLoading()
    {
        supressedOnce = !supressedOnce;
        if (!supressedOnce)
            return;

        if (rankingList.IsLoading)
            rankingList.StopQuery();
        if (histList.IsLoading)
            histList.StopQuery();
    }

    protected override void OnCreate() => Owner.GetComponentInParent<ViewBase>()!.onFadeOutStart += StopLoading;

    protected override void OnEnable() => supressedOnce = false;
}

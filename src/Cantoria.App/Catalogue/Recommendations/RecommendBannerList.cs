/*
 * Loads the current recommended lists, fills a cell for each, and then has a BannerLoader fetch
 * the pictures. Control passes from LoadStart to ListsArrived, to PictureArrived for single cells,
 * and to PicturesFinished, which settles the state. LoadStart works only in NotFinished, so a
 * complete load is kept, while a failed or incomplete one can be started again. Cells are reused
 * between loads, and only the first availableInfoCount of them are current.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The banners of the current recommended lists. They load once, for the home page and the catalogue alike.</summary>
public sealed class RecommendBannerList : TolvViewController
{
    public enum State { NotFinished, Running, Finished }

    internal const int marginHeight = 12;

    internal readonly ListStatus loadingMask = new();
    internal Func<RecommendBannerItemCell> cellBase = null!;
    internal SceneObject cellContainer = null!;

    readonly List<RecommendBannerItemCell> cells = [];
    DatedQuery<ExecGetRecommendedSongList>? query;
    BannerLoader? pictures;
    int availableInfoCount;
    string focusingImageUrl = "";
    bool isFirstLoad = true;

    /// <summary>Raised when the lists or one of their pictures have come or gone, and when a load ends.</summary>
    public event Action? Changed;

    public State CurrentState { get; private set; }
    public bool HasFailed { get; private set; }
    public ScrollView CachedScrollRect { get; internal set; } = null!;

    public IEnumerable<RecommendBannerItemCell> CurrentCells => cells.Take(availableInfoCount);

    public void LoadStartOnViewHome(SceneObject executorObject)
    {
        if (isFirstLoad)
            LoadStart(executorObject);
        isFirstLoad = false;
    }

    public void LoadStart(SceneObject executorObj)
    {
        if (CurrentState != State.NotFinished)
            return;
        (CurrentState, HasFailed) = (State.Running, false);
        ResetAll();
        loadingMask.ShowLoading();
        // Made once, with its handlers: subscribing at each load would handle every picture
        // several times.
        if (pictures is null)
        {
            pictures = executorObj.AddComponent<BannerLoader>();
            pictures.ImageAcquired += PictureArrived;
            pictures.FinishedAll += PicturesFinished;
        }
        (query ??= new(executorObj, ListsArrived, () => Fail(executorObj))).Start();
    }

    public void ResetAll()
    {
        // Query and loader stop before the cells are emptied, so that no late answer fills them
        // again.
        query?.Close();
        pictures?.StopAll();
        cells.ForEach(cell => cell.Unset());
        (availableInfoCount, CachedScrollRect.Offset) = (0, 0);
        applyCellCount();
    }

    public void SetFocusingImageUrl(string imageUrl) => focusingImageUrl = imageUrl;

    /// <summary>Scrolls to the banner in focus, or else to the top. A focus waits until the lists have come.</summary>
    public void SetFocusPos()
    {
        if (availableInfoCount == 0)
            return;
        CachedScrollRect.Offset = 0;
        var focused = CurrentCells.FirstOrDefault(cell => cell.SongListInfo.m_bannerUrl == focusingImageUrl);
        // A list without a banner address would match an empty focus, so the empty one is ruled
        // out here.
        if (focused is not null && focusingImageUrl != "")
            CachedScrollRect.Reveal(focused.Owner);
        focusingImageUrl = "";
    }

    void ListsArrived(short requestNumber)
    {
        var lists = RecommendedLists.Current(requestNumber, query!.ServerTime);
        // Cells are added but not removed: 5 lists after 3 add two cells, and 2 lists after 5
        // leave three cells hidden for later use.
        while (cells.Count < lists.Count)
        {
            cells.Add(cellBase());
            cellContainer.Add(cells[^1].Owner);
        }
        foreach (var (list, cell) in lists.Zip(cells))
            cell.SetSongListInfo(list);
        // applyCellCount and SetFocusPos both read this count, so it is set before them.
        availableInfoCount = lists.Count;
        applyCellCount();
        SetFocusPos();
        if (lists.Count == 0)
            loadingMask.ShowEmpty(MaterialIconKind.StarOutline, "いまはおすすめがありません");
        else
            loadingMask.Hide();
        // The addresses go out in the order of the cells, because PictureArrived uses the banner's
        // index as the cell's index.
        pictures!.LoadStart([.. lists.Select(list => list.Info.m_bannerUrl)]);
    }

    void applyCellCount()
    {
        foreach (var (index, cell) in cells.Index())
            cell.Owner.SetActive(index < availableInfoCount);
        Changed?.Invoke();
    }

    void PictureArrived(EventArgsBannerImageAcquired image)
    {
        cells[image.BannerIndex].SetImage(image.RequestNumber);
        Changed?.Invoke();
    }

    // A list whose picture did not come can be opened by its title, and the next load tries again.
    void PicturesFinished()
    {
        // Judged before the loop below, which ends the wait of each cell and would make every load
        // look complete. With no lists at all the state is NotFinished too, so a later LoadStart
        // asks again.
        CurrentState = availableInfoCount == 0 || CurrentCells.Any(cell => cell.IsLoading()) ? State.NotFinished : State.Finished;
        foreach (var cell in CurrentCells)
            cell.UnsetLoading();
        Changed?.Invoke();
    }

    void Fail(SceneObject executorObj)
    {
        (CurrentState, HasFailed) = (State.NotFinished, true);
        loadingMask.ShowFailed(() => LoadStart(executorObj));
        Changed?.Invoke();
    }
}

namespace TolvSmph;

/// <summary>
/// A modal message box with a queue of requests, of which it shows the head. Among requests of one priority the
/// newest covers the others. Each view has a subclass of its own, found through the tag of that class's name.
/// </summary>
public abstract partial class DialogManager<TSelf> : Component where TSelf : DialogManager<TSelf>
{
    public enum DialogType { Notify, Error, Confirm, NotifyTimer }

    readonly List<DialogParam> cmdQueue = [];
    DialogParam tempDialogParam = new();
    Routine? timerWait;

    public static TSelf? Instance
    {
        get
        {
            if (Stage.Find<TSelf>() is { IsDestroyed: false } cached)
                return cached;
            var found = Stage.Current.Root.Descendants(includeInactive: true)
                .FirstOrDefault(candidate => candidate.Tag == typeof(TSelf).Name)?.GetComponent<TSelf>();
            if (found is null)
                Log.Error("[GRISK-Dev] シーンにダイアログが配置されていません");
            Stage.Current.Provide(found);
            return found;
        }
    }

    public bool IsOpened => cmdQueue.Count > 0;

    public bool UseMask { set => tempDialogParam.useMask = value; }

    /// <summary>A button with no callback closes the box. A given callback has to call <see cref="Close"/> itself.</summary>
    public static TSelf? OpenDialog(
        DialogType type, string message, bool useMask, Action? cbYes = null, Action? cbNo = null, Action? cbBack = null,
        bool isExpandable = false, int priority = 0, Action? cbTimer = null, float eventTimer = 0)
    {
        if (Instance is not { } dialog)
            return null;
        var pending = dialog.tempDialogParam;
        dialog.tempDialogParam = pending with
        {
            type = type, message = message, useMask = useMask, isExpandable = isExpandable, priority = priority,
            cbYes = cbYes ?? pending.cbYes, cbNo = cbNo ?? pending.cbNo, cbBack = cbBack ?? pending.cbBack,
        };
        if (type == DialogType.NotifyTimer && cbTimer is not null && eventTimer > 0)
            dialog.SetCallBack_Timer(cbTimer, eventTimer);
        dialog.Open();
        return dialog;
    }

    /// <summary>Shows an error, and runs <paramref name="afterClosing"/> once the member has closed it.</summary>
    public static void ShowError(string message, Action? afterClosing = null) =>
        OpenDialog(DialogType.Error, message, useMask: true, cbBack: Closing(afterClosing), isExpandable: true);

    public static void ShowNotice(string message, Action? afterClosing = null) =>
        OpenDialog(DialogType.Notify, message, useMask: true, cbBack: Closing(afterClosing), isExpandable: true);

    /// <summary>Asks a question. Either answer closes the box before it acts.</summary>
    public static void Ask(string question, Action yes, Action? no = null) =>
        OpenDialog(DialogType.Confirm, question, useMask: true, Closing(yes), Closing(no), isExpandable: true);

    /// <summary>A callback that closes the box and then acts.</summary>
    public static Action Closing(Action? then) => () =>
    {
        Instance?.Close();
        then?.Invoke();
    };

    public void SetType(DialogType type) => tempDialogParam.type = type;

    public void SetMessage(string message) => tempDialogParam.message = message;

    public void SetOnce_Expandable(bool isExpandable) => tempDialogParam.isExpandable = isExpandable;

    public void SetPriority(int prio) => tempDialogParam.priority = prio;

    public void SetCallBack_Yes(Action? action) => tempDialogParam.cbYes = action;

    public void SetCallBack_No(Action? action) => tempDialogParam.cbNo = action;

    public void SetCallBack_Back(Action? action) => tempDialogParam.cbBack = action;

    public void SetCallBack_Timer(Action? action, float timer) =>
        (tempDialogParam.cbTimer, tempDialogParam.timer) = (action, timer);

    public void Open()
    {
        (var request, tempDialogParam) = (tempDialogParam, new DialogParam());
        PushCmdList(request);
    }

    public void Close() => PopCmdListAndOpen();

    protected override void OnCreate()
    {
        if (Instance is { } first && first != this)
        {
            Log.Error("[GRISK-Dev] シーンに１つ以上のダイアログが配置されています");
            Destroy();
        }
        else if (Owner.Tag != typeof(TSelf).Name)
            Log.Error($"[GRISK-Dev] The dialog lacks the tag \"{typeof(TSelf).Name}\".");
    }

    void PushCmdList(DialogParam request)
    {
        var index = cmdQueue.TakeWhile(queued => queued.priority > request.priority).Count();
        cmdQueue.Insert(index, request);
        if (index == 0)
            ShowHead();
    }

    void PopCmdListAndOpen()
    {
        if (IsOpened)
            cmdQueue.RemoveAt(0);
        ShowHead();
    }

    void ShowHead()
    {
        // The wait belongs to the request on show: left running, it would close whichever came next.
        timerWait?.Stop();
        box.SetActive(IsOpened);
        if (cmdQueue is not [var head, ..])
            return;
        ApplyParamAndOpen(head);
        if (head.timer > 0)
            timerWait = After(head.timer, () => head.cbTimer?.Invoke());
    }

    public record struct DialogParam()
    {
        static readonly Action CloseOnly = Closing(null);

        public DialogType type = DialogType.Notify;
        public string message = "";
        /// <summary>Kept as callers give it, though every box dims and blocks the screen alike.</summary>
        public bool useMask = true;
        public Action? cbYes = CloseOnly, cbNo = CloseOnly, cbBack = CloseOnly;
        public bool isExpandable;
        public int priority;
        public Action? cbTimer = CloseOnly;
        public float timer;
    }
}

/*
 * Keeps one balloon per chat message by following the list's add, remove and clear events, after
 * adding those that exist at creation. ShowNewest decides whether OnFrame glides to the end.
 * Scrolling back turns it off; reaching the end, sending a message or enabling the view turns it
 * on.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Mirrors the chat as a column of balloons, and keeps the newest in sight unless the member scrolls back.</summary>
public sealed class OnlineChatView(Func<ChatMessageView, SceneObject> messageTemplate) : Component
{
    const float Approach = 0.2f;

    internal SceneObject contentRoot = null!;
    internal TextField inputField = null!;
    internal ScrollView scrollRect = null!;

    bool isScrollingItself;

    public bool ShowNewest { get; set; }

    static ObservableList<OnlineChat.ChatMessage> Messages => OnlineChat.Instance.Messages;

    float DistanceFromNewest => scrollRect.MaxOffset - scrollRect.Offset;

    public void SubmitMessage()
    {
        OnlineChat.Instance.SubmitMessage(inputField.Text);
        ShowNewest = true;
    }

    protected override void OnCreate()
    {
        Messages.OnChanged += OnMessagesChanged;
        scrollRect.Scrolled += () => ShowNewest = isScrollingItself || DistanceFromNewest < 1;
        foreach (var message in Messages)
            Add(message);
    }

    protected override void OnEnable() => ShowNewest = true;

    protected override void OnFrame()
    {
        if (!ShowNewest || DistanceFromNewest < 0.5f)
            return;
        // Setting the offset may raise Scrolled. From 100 away one step leaves 80, which the
        // handler would take for the member scrolling back, and the glide would stop.
        isScrollingItself = true;
        scrollRect.Offset += DistanceFromNewest * Approach;
        isScrollingItself = false;
    }

    protected override void OnDestroy() => Messages.OnChanged -= OnMessagesChanged;

    void OnMessagesChanged(ObservableListChangeEventArgs change)
    {
        switch (change.eventType)
        {
            case ObservableListChangeEventType.Clear:
                contentRoot.DestroyChildren();
                break;
            case ObservableListChangeEventType.Add:
                Add(Messages[change.index]);
                break;
            case ObservableListChangeEventType.Remove:
                var entries = contentRoot.GetComponentsInChildren<ChatMessageView>();
                // Balloons that are fading out are still children but have left the list, so they
                // are skipped before counting. With one fading, list index 0 is the second
                // balloon.
                Remove(entries.Where(entry => !entry.Removed).ElementAt(change.index));
                break;
        }
    }

    void Add(OnlineChat.ChatMessage message)
    {
        var entry = new ChatMessageView();
        // The template creates the labels that the Model setter writes to, so it has to run first.
        contentRoot.Add(messageTemplate(entry));
        entry.Model = message;
    }

    // Off the screen nothing animates, and the balloons would pile up.
    void Remove(ChatMessageView entry)
    {
        if (IsRunning)
            entry.Remove();
        else
            entry.Owner.Destroy();
    }
}

namespace TolvSmph;

/// <summary>Something drawn around a point of a page. It comes and goes by its visibility, which costs no layout.</summary>
public abstract class StaffMark : SceneObject
{
    protected StaffMark() => this.Sized(0).At(Anchor.TopLeft).IsVisible = false;

    /// <summary>It has nothing more to show, and may be used again.</summary>
    public event Action? Spent;

    public virtual void Hide() => IsVisible = false;

    protected void RaiseSpent() => Spent?.Invoke();
}

namespace Grisk;

/// <summary>How many pieces of kept pixels may still be drawn in this frame, so that no frame draws many of them.</summary>
sealed class DrawingBudget(int perFrame)
{
    int left;

    public void Renew() => left = perFrame;

    public bool TryTake() => left > 0 && left-- > 0;
}

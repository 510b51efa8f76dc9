namespace TolvSmph;

/// <summary>The links with which the machine starts the app, or brings it back.</summary>
public sealed class LaunchLinks
{
    public event Action<string>? Delivered;

    public static LaunchLinks Current => Stage.Local<LaunchLinks>();

    /// <summary>Set before the first frame, if the app was started with a link.</summary>
    public string? LaunchAddress { get; set; }

    /// <summary>Hands a link to the running app, on its main thread.</summary>
    public void Deliver(string link) => Delivered?.Invoke(link);
}

namespace TolvSmph.ServerApi;

/// <summary>The time on the service's clock.</summary>
public sealed class GetServerTime : ApiBinding<PluginParloRequestDataGetServerTime, ServerTimeAnswer>
{
    /// <summary>The decimal digits yyyyMMddHHmmssfff.</summary>
    public static ulong GetTime(short n) => Answer(n).Time;
}

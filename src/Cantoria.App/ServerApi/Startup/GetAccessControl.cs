namespace TolvSmph.ServerApi;

/// <summary>The limits to hand to <see cref="ApiCommon.SetAccessControl"/>.</summary>
public sealed class GetAccessControl : ApiBinding<PluginParloRequestDataGetAccessControl, PluginParloResponseDataGetAccessControl>
{
    public static PluginParloResponseDataGetAccessControl GetAccessInfo(short n) => Answer(n);
}

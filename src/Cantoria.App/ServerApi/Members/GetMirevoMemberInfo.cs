namespace TolvSmph.ServerApi;

/// <summary>The member's stored profile.</summary>
public sealed class GetMirevoMemberInfo : ApiBinding<PluginParloRequestDataGetMirevoMemberInfo, ProfileAnswer>
{
    public static PluginParloResponseDataGetMirevoMemberInfoData GetInfo(short n) => Answer(n).Profile;
}

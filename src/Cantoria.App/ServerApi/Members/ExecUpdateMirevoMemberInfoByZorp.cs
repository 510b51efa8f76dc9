namespace TolvSmph.ServerApi;

/// <summary>Uploads the profile; the answer tells what the service stored.</summary>
public sealed class ExecUpdateMirevoMemberInfoByZorp
    : ApiExecutor<PluginParloRequestDataUpdateMirevoMemberInfoByZorp, ProfileAnswer>
{
    public void SetRequestData(string nickname, string birthdate, byte sexCode, string divCode) =>
        requestData = new(nickname, birthdate, sexCode, divCode, m_password: birthdate);
}

namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="UpdateMirevoMemberInfoByZorp"/>.</summary>
public sealed class ExecUpdateMirevoMemberInfoByZorp
    : ApiExecutor<PluginParloRequestDataUpdateMirevoMemberInfoByZorp, ProfileAnswer>
{
    public void SetRequestData(string nickname, string birthdate, byte sexCode, string divCode) =>
        requestData = new(nickname, birthdate, sexCode, divCode, m_password: birthdate);
}

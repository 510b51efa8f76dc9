namespace TolvSmph.ServerApi;

/// <summary>Tells the service which search led to a song. There is nothing to read.</summary>
public sealed class ExecKeywordSearchUseLogFileOutput
    : ApiExecutor<PluginParloRequestDataKeywordSearchUseLogFileOutput, NoAnswer>
{
    protected override bool UseTimeoutNotification => false;

    public void SetRequestData(
        byte sexCode, string birthDate, byte todoufukenCode, byte searchType, string keyword, uint artistCode,
        string songRequestNo) =>
        requestData = new(sexCode, birthDate, todoufukenCode, searchType, keyword, artistCode, songRequestNo)
        {
            m_userCode = LoginManager.UserCode,
            m_karaokeModelNum = ApiCommon.KaraokeModelNum,
        };
}

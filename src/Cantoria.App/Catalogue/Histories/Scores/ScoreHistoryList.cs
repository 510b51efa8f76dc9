using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The results of ordinary scoring.</summary>
public sealed class ScoreHistoryList() : ScoreHistoryListBase(joinFlg: 0)
{
    protected override uint ItemMaxCount => ApiCommon.CorvelHistoryListMaxNum;
}

using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The results that were sung in the contest.</summary>
public sealed class ScoreVantleHistoryList() : ScoreHistoryListBase(joinFlg: 1)
{
    protected override uint ItemMaxCount => ApiCommon.CorvelVantleHistoryListMaxNum;
}

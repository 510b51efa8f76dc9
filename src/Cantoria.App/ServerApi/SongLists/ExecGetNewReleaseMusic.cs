namespace TolvSmph.ServerApi;

/// <summary>Asks for the new songs of a week. After an error it reads as an empty list.</summary>
public sealed class ExecGetNewReleaseMusic : ApiExecutor<PluginParloRequestDataGetNewReleaseMusic, PagedAnswer<NewRelease>>
{
    protected override bool AllowGetResponseOnError => true;

    /// <param name="deliveryRelativeWeek">How many weeks back; 0 is this week.</param>
    public void SetRequestData(uint pageNo, uint itemsPerPage, ushort deliveryRelativeWeek) =>
        requestData = new(deliveryRelativeWeek, itemsPerPage, pageNo) { m_targetContractId = ApiCommon.TargetContractId };
}

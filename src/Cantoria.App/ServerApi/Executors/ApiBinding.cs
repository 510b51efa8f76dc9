namespace TolvSmph.ServerApi;

/// <summary>Base of the classes that read a finished request's results by its number. They have static members only.</summary>
public abstract class ApiBinding
{
    public static PluginParloStatusInfo GetStatusInfo(short requestNumber)
    {
        var status = RequestLibrary.Current.ResultOf(requestNumber).Status;
        return new PluginParloStatusInfo(status == ApiStatus.Success, (uint)status);
    }
}

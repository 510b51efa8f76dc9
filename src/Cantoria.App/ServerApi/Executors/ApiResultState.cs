namespace TolvSmph.ServerApi;

/// <summary>How a request ended, as its listeners are told.</summary>
public enum ApiResultState
{
    Success,
    LoginError,
    OtherError,
    Timeout,
}

/*
 * Holds the fixed codes and header values of the service, and chooses the ids and the company key
 * by server mode. The mode is looked up through IsStaging at each read, so these values follow a
 * switch at once; WithHeader copies several of them into each request it is given.
 */
namespace TolvSmph.ServerApi;

public static partial class ApiCommon
{
    /// <summary>
    /// Cast from ApiStatus, so the numbers are defined there alone.
    /// </summary>
    public const uint StatusCode_Success = (uint)ApiStatus.Success;
    public const uint StatusCode_InvalidParameter = (uint)ApiStatus.InvalidParameter;
    public const uint StatusCode_AuthTokenErrorAI = (uint)ApiStatus.AuthTokenErrorAI;
    public const uint StatusCode_CountExceeded = (uint)ApiStatus.CountExceeded;
    public const uint StatusCode_AuthTokenError = (uint)ApiStatus.AuthTokenError;
    public const uint StatusCode_NotInitialized = (uint)ApiStatus.NotInitialized;
    public const uint StatusCode_UnknownError = (uint)ApiStatus.UnknownError;

    public const string CharSet = "UTF-8";
    public const string Format = "json";
    public const string CompId = "1";
    public const byte ShopType = 2;
    public const byte ModelTypeCodeAI = 2;
    public const string MinseiModelNumAI = "Q274";
    public const string SerialNoAI = "";

    public const byte SortTypeAIRelevance = 0;
    public const byte SortTypeAIName = 1;
    public const byte SortTypeAIPopularity = 2;
    public const byte SortTypeAINewRelease = 3;

    public const byte PLUGIN_FALSE = 0;
    public const byte PLUGIN_TRUE_ONEOF = 1;

    public static ulong ContractId => IsStaging ? 721ul : 161;
    public static ulong TargetContractId => ContractId;
    public static ulong DeviceId => IsStaging ? 101ul : 61;
    public static ulong FavoriteId => IsStaging ? 121ul : 81;

    /// <summary>
    /// A setting for the current mode wins over the built-in key. Only a missing one falls back, as
    /// an empty setting is not null.
    /// </summary>
    public static string CompAuthKey => IsStaging
        ? Setting("Service:StagingKey") ?? CompanyKeys.DefaultStaging
        : Setting("Service:ProductionKey") ?? CompanyKeys.DefaultProduction;
}

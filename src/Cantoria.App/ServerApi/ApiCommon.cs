/*
 * Passes the life of a request on to RequestLibrary.Current: InitializeApi first, then Start,
 * IsFinished and Close by request number, and FinalizeApi at the end. WithHeader fills in what
 * requests share, drawing on the constants, the server mode and the login. The mode and the access
 * limits are kept in one State taken from Stage.Local.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace TolvSmph.ServerApi;

/// <summary>The hub of the member-service client: its start and end, its server mode and what all requests share.</summary>
public static partial class ApiCommon
{
    public const int TimeoutMs = 30_000;

    public static bool IsStaging
    {
        // The first read asks the library and keeps the answer; after that only the setter changes
        // it. A read before InitializeApi therefore keeps what the library reports at that moment.
        get => Local.IsStaging ??= IsStagingServerMode();
        set => Local.IsStaging = value;
    }

    static State Local => Stage.Local<State>();

    /// <summary>Starts the client in the mode that the setting <c>ServerMode</c> names, or else the one shipped.</summary>
    public static void InitializeApi() => RequestLibrary.Current.Initialize(Setting("ServerMode") ?? ReadAppSetting().ServerMode);

    public static void FinalizeApi() => RequestLibrary.Current.Dispose();

    public static bool IsInitialized() => RequestLibrary.Current.IsInitialized;

    public static bool IsStagingServerMode() => RequestLibrary.Current.IsStaging;

    public static void Start(short requestNumber) => RequestLibrary.Current.Start(requestNumber);

    public static bool IsFinished(short requestNumber) => RequestLibrary.Current.IsFinished(requestNumber);

    public static void Close(short requestNumber) => RequestLibrary.Current.Close(requestNumber);

    /// <summary>The date as the decimal number yyyyMMddHHmmss, which compares with the server time divided by 1000.</summary>
    public static ulong GetTimeSec(PluginParloTimeFromYearToSecond time) =>
        ((((time.m_year * 100ul + time.m_month) * 100 + time.m_day) * 100 + time.m_hour) * 100 + time.m_minute) * 100
        + time.m_second;

    /// <summary>
    /// Returns a filled copy and leaves the caller's request as it was. The copy keeps its runtime
    /// type, so the later type test and the final step still see the derived request.
    /// </summary>
    internal static ApiRequest WithHeader(ApiRequest request)
    {
        if (request is AiRequest search)
        {
            request = search with
            {
                m_modelTypeCode = ModelTypeCodeAI,
                m_minseiModelNum = MinseiModelNumAI,
                m_serialNo = SerialNoAI,
            };
        }
        // The login is read here, so the request carries the user code and token current at this
        // call.
        if (request is MemberRequest personal)
            request = personal with { m_userCode = LoginManager.UserCode, m_authToken = LoginManager.AuthToken };
        return request with
        {
            m_charset = CharSet,
            m_format = Format,
            m_compId = CompId,
            m_compAuthKey = CompAuthKey,
            m_contractId = ContractId,
            m_deviceId = DeviceId,
        };
    }

    /// <summary>
    /// Null where the stage has no configuration or the key is not set, which lets callers fall
    /// back with ??.
    /// </summary>
    static string? Setting(string key) => Stage.Find<IConfiguration>()?[key];

    static AppSetting ReadAppSetting()
    {
        // A missing or malformed file costs a warning and gives an empty ServerMode, so starting
        // goes on. A file holding just null gives the same without a warning; other kinds of
        // failure pass to the caller.
        try
        {
            var path = Path.Combine(Stage.Find<AppPaths>()?.Assets ?? AppPaths.BundledAssets, "data", "karaoke_app.json");
            return JsonSerializer.Deserialize<AppSetting>(File.ReadAllBytes(path), Wire.Json) ?? new AppSetting();
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Warning($"[ApiCommon] The server mode cannot be read: {failure.Message}");
            return new AppSetting();
        }
    }

    sealed record AppSetting(string ServerMode = "");

    sealed class State
    {
        /// <summary>
        /// Null until the mode is first read or set.
        /// </summary>
        public bool? IsStaging;
        public PluginParloResponseDataGetAccessControl Limits = new();
    }
}

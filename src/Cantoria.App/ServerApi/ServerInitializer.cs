namespace TolvSmph.ServerApi;

/// <summary>Starts the member-service client, once however many of these there are, and ends it when destroyed.</summary>
public sealed class ServerInitializer : Component
{
    protected override void OnStart()
    {
        var shared = Stage.Local<Shared>();
        if (!shared.Initialized)
            ApiCommon.InitializeApi();
        shared.Initialized = true;
    }

    protected override void OnDestroy()
    {
        var shared = Stage.Local<Shared>();
        if (shared.Initialized)
            ApiCommon.FinalizeApi();
        shared.Initialized = false;
    }

    sealed class Shared
    {
        public bool Initialized;
    }
}

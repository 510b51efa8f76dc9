using TolvSmph.ServerApi;

namespace Cantoria.Testing;

/// <summary>A bare stage on which executors run against a <see cref="TestService"/>, whose clock it turns.</summary>
public sealed class ApiBench : IDisposable
{
    const int MaxFrames = 60 * Stage.FramesPerSecond;

    readonly SceneObject host;

    public ApiBench(params TestSong[] songs) : this(new TestService(songs))
    {
    }

    /// <summary>The service is disposed with the bench.</summary>
    public ApiBench(TestService service)
    {
        Service = service;
        Stage = new Stage(service.Time).Connect(service);
        Stage.Faulted += failure => throw new InvalidOperationException("A component threw.", failure);
        Stage.Spawn(host = []);
        ApiCommon.InitializeApi();
    }

    public TestService Service { get; }

    public Stage Stage { get; }

    /// <summary>Makes the stage's session that of the member, or of a new one.</summary>
    public TestMember LogIn(TestMember? member = null)
    {
        member ??= Service.Register();
        (LoginManager.UserCode, LoginManager.AuthToken) = (member.UserId, member.AuthToken);
        return member;
    }

    public T Add<T>() where T : Component, new() => host.AddComponent<T>();

    public void Step(float seconds = 1f / Stage.FramesPerSecond)
    {
        Stage.MakeCurrent();
        Service.AwaitRequests();
        Service.Time.Advance(TimeSpan.FromSeconds(seconds));
        Stage.Step(seconds);
    }

    public void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == MaxFrames)
                throw new TimeoutException("The condition did not come true.");
            Step();
        }
    }

    /// <summary>Starts the executor and steps until it reports. Its results stay readable.</summary>
    public EventArgsApiExecutorFinished Run(ApiExecutor executor)
    {
        EventArgsApiExecutorFinished? report = null;
        executor.ApiFinished += Take;
        if (!executor.StartApi())
            throw new InvalidOperationException($"{executor.GetType().Name} did not start.");
        StepUntil(() => report is not null);
        executor.ApiFinished -= Take;
        return report!;

        void Take(EventArgsApiExecutorFinished finished) => report = finished;
    }

    public EventArgsApiExecutorFinished Run<T>(Action<T>? fill = null) where T : ApiExecutor, new()
    {
        var executor = Add<T>();
        fill?.Invoke(executor);
        return Run(executor);
    }

    /// <summary>Runs a request that has to succeed, and answers the number to read its results by.</summary>
    public short Succeed<T>(Action<T>? fill = null) where T : ApiExecutor, new() => Run(fill) switch
    {
        { StatusCode: ApiCommon.StatusCode_Success } report => report.RequestNumber,
        var report => throw new InvalidOperationException($"{typeof(T).Name} ended with {(ApiStatus)report.StatusCode}."),
    };

    public void Dispose()
    {
        Stage.Dispose();
        Service.Dispose();
    }
}

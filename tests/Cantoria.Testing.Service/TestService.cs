using System.Text.Json;
using System.Text.Json.Nodes;
using Cantoria.Service;
using Cantoria.Service.Operation;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Testing;

/// <summary>The real service on a temporary folder and a clock of the test's, with ways to make it stall, fail and die.</summary>
public sealed class TestService : IDisposable
{
    /// <summary>Where a clock of its own starts: in the middle of a month, and of a day.</summary>
    public static readonly DateTimeOffset Epoch = new(2026, 5, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>One for all services of a run, so that each backdrop is encoded only once.</summary>
    static readonly Lazy<string> StreamCache = new(() =>
    {
        var shared = new TempFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => shared.Dispose();
        return shared["stream-cache"];
    });

    readonly TempFolder folder = new();
    readonly ServiceOptions options;
    CantoriaService? running;

    /// <param name="songs">Its whole catalogue, unless <paramref name="configure"/> adds folders.</param>
    public TestService(
        IEnumerable<TestSong>? songs = null,
        FakeTimeProvider? time = null,
        Func<ServiceOptions, ServiceOptions>? configure = null)
    {
        Time = time ?? new FakeTimeProvider(Epoch);
        Directory.CreateDirectory(SongsFolder);
        foreach (var song in songs ?? [])
            song.WriteTo(SongsFolder);
        options = new()
        {
            DataFolder = DataFolder,
            AssetsFolder = TestAssets.Folder,
            SongFolders = [SongsFolder],
            Time = Time,
        };
        options = options with { StreamCacheFolder = StreamCache.Value };
        options = configure?.Invoke(options) ?? options;
        running = Start(options);
        Address = running.Address;
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Address };
    }

    public FakeTimeProvider Time { get; }

    public Uri Address { get; }

    public HttpClient Http { get; }

    public ServiceFaults Faults { get; } = new();

    public string DataFolder => folder["data"];

    public string SongsFolder => folder["songs"];

    /// <summary>One of the service's own objects, such as its catalogue or its database.</summary>
    public T Get<T>() where T : notnull => running!.Services.GetRequiredService<T>();

    public (ApiStatus Status, TAnswer? Answer) Call<TAnswer>(IAnsweredBy<TAnswer> request) where TAnswer : class =>
        Await(() => Http.CallAsync(request));

    /// <summary>The answer of a request that has to succeed.</summary>
    public TAnswer Ask<TAnswer>(IAnsweredBy<TAnswer> request) where TAnswer : class => Call(request) switch
    {
        (ApiStatus.Success, { } answer) => answer,
        var (status, _) => throw new InvalidOperationException($"{request} was answered with {status}."),
    };

    /// <summary>Registers a member as the app does.</summary>
    public TestMember Register(string nickname = "たろう", byte sexCode = 1, string divCode = "13", string birthdate = "19900102")
    {
        var (userId, login) = Ask(new PluginParloRequestDataLinkMirevoIdByZorp(birthdate));
        var member = new TestMember(userId, login.PublicId, login.AuthToken, StreamingToken: "");
        Ask(member.Sign(new PluginParloRequestDataUpdateMirevoMemberInfoByZorp(nickname, birthdate, sexCode, divCode)));
        var streaming = Ask(member.Sign(new PluginParloRequestDataPublishMusicStreamingToken()));
        return member with { StreamingToken = streaming.MusicStreamingToken };
    }

    /// <summary>Replaces one section of the operator's file.</summary>
    public void Operate(string section, string json)
    {
        var path = Path.Combine(DataFolder, OperatorFile.FileName);
        var written = File.GetLastWriteTimeUtc(path);
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        root[section] = JsonNode.Parse(json);
        File.WriteAllText(path, root.ToJsonString());
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
    }

    /// <summary>Ends the service: connections are refused until <see cref="Revive"/>.</summary>
    public void Kill()
    {
        Faults.Clear();
        if (running is { } service)
            Task.Run(() => service.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        running = null;
    }

    /// <summary>
    /// Starts it again on the same folder and web port. The relay takes any UDP port, as at the first start: the one of the
    /// web port's number may have been taken by some other socket meanwhile, and members learn the relay's port anew.
    /// </summary>
    public void Revive() => running ??= Start(options with
    {
        Urls = [Address.GetLeftPart(UriPartial.Authority)],
        RelayPort = options.RelayPort ?? 0,
    });

    public void Dispose()
    {
        Http.Dispose();
        Kill();
        folder.Dispose();
    }

    CantoriaService Start(ServiceOptions given) => Await(() => CantoriaService.StartAsync(given, Faults));

    // Off the test's own synchronization context, which would wait for itself.
    static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}

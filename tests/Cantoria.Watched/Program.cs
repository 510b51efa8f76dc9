// The desktop program as it ships, with an onlooker beside it who tells a test what the window shows and where.
// The test's clicks and keys still arrive through the display. With ONLOOKER_CAMERA set, it has a made-up camera.
using System.Net.Sockets;
using System.Text;
using Cantoria.Engine;
using Cantoria.Media;
using Cantoria.Testing;

var socketPath = Environment.GetEnvironmentVariable(RealWindow.SocketVariable)!;
return Cantoria.Desktop.CommandLine.Run(args, stage =>
{
    if (Environment.GetEnvironmentVariable("ONLOOKER_CAMERA") is not null)
        stage.Provide<ICamera>(new FakeCamera());
    if (int.TryParse(Environment.GetEnvironmentVariable(RealWindow.HumVariable), out var hertz))
        Hum(stage, hertz);
    new Thread(() => Serve(stage)) { IsBackground = true }.Start();
});

static void Hum(Stage stage, int hertz)
{
    var card = new FakeSoundCard { Voice = frame => 0.2f * (float)Math.Sin(Math.Tau * hertz * frame / AudioFormat.SampleRate) };
    stage.Provide<IAudioOutput>(card).Provide<IAudioInput>(card);
    Stage.Spawn(new SceneObject { OutlivesScene = true }.With(new Hooks { EveryFrame = () => card.Pump() }));
}

void Serve(Stage stage)
{
    File.Delete(socketPath);
    using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    listener.Bind(new UnixDomainSocketEndPoint(socketPath));
    listener.Listen();
    while (true)
    {
        using var stream = new NetworkStream(listener.Accept(), ownsSocket: true);
        var question = new StreamReader(stream).ReadLine() ?? "";
        var answer = new TaskCompletionSource<string>();
        stage.Post(() => answer.SetResult(Answer(new Onlooker(stage), question)));
        stream.Write(Encoding.UTF8.GetBytes(answer.Task.Result));
    }
}

// An empty question asks for all texts; any other, for the pixel at which that text is clicked.
static string Answer(Onlooker onlooker, string question) =>
    question.Length == 0 ? string.Join(" | ", onlooker.Texts)
    : onlooker.Reach(question) is { } pixel ? $"{(int)pixel.X} {(int)pixel.Y}"
    : "";

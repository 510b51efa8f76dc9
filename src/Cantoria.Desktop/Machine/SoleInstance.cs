using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Desktop;

/// <summary>
/// Lets one app at a time use a data folder. A later start hands its link to that one, through a pipe of the user's own.
/// </summary>
sealed class SoleInstance : IDisposable
{
    const PipeOptions Private = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly CancellationTokenSource ended = new();
    readonly FileStream? claim;
    readonly string pipeName, service;
    Task? listening;

    /// <param name="serviceAddress">Of the shared service in use, if any. A link means nothing to another one.</param>
    public SoleInstance(string dataFolder, string? serviceAddress)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(dataFolder)));
        pipeName = "cantoria-" + Convert.ToHexStringLower(digest, 0, 8);
        service = Uri.TryCreate(serviceAddress, UriKind.Absolute, out var address)
            ? address.GetLeftPart(UriPartial.Authority)
            : "";
        try
        {
            // The system lets go of the lock however the process ends.
            claim = new FileStream(Path.Combine(dataFolder, "app.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            claim = null;
        }
        catch (UnauthorizedAccessException failure)
        {
            throw new LaunchException(failure.Message);
        }
    }

    public bool IsFirst => claim is not null;

    /// <summary>Runs <paramref name="called"/> on another thread for each later start, with its link or the empty text.</summary>
    public void Listen(Action<string> called) => listening = Task.Run(() => ListenAsync(called));

    public void CallFirst(string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.InOut, Private);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes($"{service}\n{link.ReplaceLineEndings("")}\n"));
            if (pipe.ReadByte() != 1)
                throw new LaunchException("it is running on this data folder with another service. Close that window first.");
        }
        catch (Exception failure) when (failure is IOException or TimeoutException or UnauthorizedAccessException)
        {
            throw new LaunchException("the data folder is locked, and the program that holds it does not answer.");
        }
    }

    public void Dispose()
    {
        ended.Cancel();
        listening?.ContinueWith(_ => { }).Wait();
        claim?.Dispose();
        ended.Dispose();
    }

    async Task ListenAsync(Action<string> called)
    {
        await using var pipe = new NamedPipeServerStream(pipeName, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, Private);
        while (true)
        {
            await pipe.WaitForConnectionAsync(ended.Token);
            await AnswerAsync(pipe, called).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            pipe.Disconnect();
        }
    }

    async Task AnswerAsync(Stream caller, Action<string> called)
    {
        using var reader = new StreamReader(caller, leaveOpen: true);
        var isSameService = await reader.ReadLineAsync(ended.Token) == service;
        if (await reader.ReadLineAsync(ended.Token) is { } link && isSameService)
            called(link);
        caller.WriteByte(Convert.ToByte(isSameService));
    }
}

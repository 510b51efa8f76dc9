/*
 * Runs the service as a child process and kills it repeatedly while parallel writers register
 * members and send scores. Writers note a score only once the service has answered Success, and at
 * the end each noted score must be in the database. Start is called again after each kill with the
 * same address and data folder, so the writers simply keep trying. The database is read directly
 * through SQLite, first to find the scanned song and last to compare the scores.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Cantoria.Contracts;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using Dapper;
using Microsoft.Data.Sqlite;
using Analysis = Cantoria.Contracts.PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis;

namespace Cantoria.Service.Tests.Scores;

/// <summary>The service as its own process, killed without warning while members keep sending results.</summary>
public sealed class ScoreDurabilityTests : IDisposable
{
    const int Writers = 8, Kills = 6;

    static readonly Analysis Sound = new() { m_intervalGraphPointsSections = new ushort[Analysis.SectionCount] };

    readonly TempFolder folder = new();
    /// <summary>
    /// The port is picked once per test instance, so a restarted service answers where the writers
    /// already send.
    /// </summary>
    readonly Uri address = new($"http://127.0.0.1:{FreePort()}/");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task EveryAcknowledgedScoreOutlivesKillsOfTheService()
    {
        new TestSong("しぶとい").WriteTo(folder["songs"]);
        var service = Start();
        string requestNo = RequestNumber.Of(await SongIdAsync());

        // Each writer numbers its results in the device id, and now and then registers anew.
        var acknowledged = new ConcurrentBag<(string PublicId, long Number)>();
        using var stop = new CancellationTokenSource();
        var writers = Enumerable.Range(1, Writers).Select(writer => Task.Run(async () =>
        {
            using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
            (TestMember Member, long Number)? own = null;
            // Writer 3 counts from 3,000,000, so the writers' numbers stay apart while each uses
            // fewer than a million. The increment also runs after a failure, so a number whose
            // outcome is unknown is not sent again.
            for (long number = writer * 1_000_000L; !stop.IsCancellationRequested; number++)
            {
                try
                {
                    // Multiples of 40 are spent on registering and never become scores. If
                    // registering brings no answer, own stays null and the next number tries
                    // again.
                    if (own is null || number % 40 == 0)
                    {
                        var (_, answer) = await http.CallAsync(new PluginParloRequestDataLinkMirevoIdByZorp("19900102"));
                        own = answer is null ? null : (new(answer.ZorpId, answer.Login.PublicId, answer.Login.AuthToken, ""), number);
                        continue;
                    }
                    // The request number is sent in two parts, its first four characters and what
                    // follows the fifth, which is skipped.
                    var score = own.Value.Member.Sign(new PluginParloRequestDataRegisterScoringForClassic(
                        0, 0, requestNo[..4], requestNo[5..], 80_000, Sound, 0) { m_deviceId = (ulong)number });
                    if ((await http.CallAsync(score)).Status == ApiStatus.Success)
                        acknowledged.Add((own.Value.Member.PublicId, number));
                }
                catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
                {
                    // The pause keeps writers from spinning while the service is down. A score
                    // whose reply was lost may still be stored, which is allowed because it was
                    // never noted.
                    await Task.Delay(10);
                }
            }
        })).ToArray();

        for (int kill = 0; kill < Kills; kill++)
        {
            // The waits grow from 700 to 1,700 ms, so the kills come after different stretches of
            // work.
            await Task.Delay(700 + 200 * kill);
            service.Dispose();
            service = Start();
        }
        await Task.Delay(1000);
        // The writers have to finish before the last kill, so that the noted scores are complete
        // when they are compared.
        await stop.CancelAsync();
        await Task.WhenAll(writers);
        service.Dispose();

        using var db = OpenDatabase();
        var stored = db.Query<(string, long)>(
            "SELECT public_id, device_id FROM scores JOIN members ON members.id = member_id").ToHashSet();
        // A minimum of 100 keeps the test from passing because hardly anything was sent.
        Assert.InRange(acknowledged.Count, 100, int.MaxValue);
        Assert.DoesNotContain(acknowledged, score => !stored.Contains(score));
        // The highest id equals the number of distinct pairs only if ids run without gaps and no
        // score is stored twice: 500 rows numbered 1 to 500 give 500 on both sides.
        Assert.Equal(stored.Count, db.ExecuteScalar<int>("SELECT max(id) FROM scores"));
    }

    ChildProcess Start()
    {
        var service = new ChildProcess("dotnet", [
            ChildProcess.Built("Cantoria.Desktop"), "--data-dir", folder["data"],
            "serve", "--urls", address.ToString().TrimEnd('/'), "--songs", folder["songs"]]);
        // The child counts as started once it prints a line containing its host and port.
        service.Await(() => service.Lines.FirstOrDefault(line => line.Contains(address.Authority)), () => "its start");
        return service;
    }

    async Task<int> SongIdAsync()
    {
        // Scanning goes on after the start, so this asks up to 600 times, 100 ms apart, for about
        // a minute. No matching row yields null and leads to another try.
        for (int attempt = 0; attempt < 600; attempt++, await Task.Delay(100))
        {
            using var db = OpenDatabase();
            if (db.ExecuteScalar<int?>("SELECT id FROM songs WHERE path LIKE '%しぶとい%'") is { } id)
                return id;
        }
        throw new TimeoutException("The song was never scanned.");
    }

    SqliteConnection OpenDatabase() => new($"Data Source={Path.Combine(folder["data"], "service.db")};Pooling=false");

    /// <summary>
    /// Port 0 lets the system choose a free port. The listener is disposed on return, which frees
    /// the port for the service.
    /// </summary>
    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

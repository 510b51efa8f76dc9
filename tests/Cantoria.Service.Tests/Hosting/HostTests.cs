/*
 * Starts the service under various options and checks how it binds addresses, serves HTTPS and web
 * files, and treats the operator file. Tests of starting call CantoriaService.StartAsync with
 * Options, which points at folders in a temporary directory; the others use TestService, whose
 * Kill and Revive let a test change the data folder between two runs. Issue builds the certificate
 * chain for the HTTPS test.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Cantoria.Contracts;
using Cantoria.Service.Operation;
using Cantoria.Testing;

namespace Cantoria.Service.Tests.Hosting;

public sealed class HostTests : IDisposable
{
    readonly TempFolder folder = new();

    /// <summary>
    /// Built anew on each read, so a test can alter its copy through with.
    /// </summary>
    ServiceOptions Options => new() { DataFolder = folder["data"], AssetsFolder = folder["assets"] };

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Plain HTTP is refused beyond loopback. The name 127.0.0.1.example.org merely begins like a
    /// loopback address, so it must be refused as well; an HTTPS address without a certificate
    /// fails too.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0", "AllowPlainHttp")]
    [InlineData("http://*:0", "AllowPlainHttp")]
    [InlineData("http://127.0.0.1.example.org:0", "AllowPlainHttp")]
    [InlineData("https://127.0.0.1:0", "CertificatePath")]
    [InlineData("5080", "not an address")]
    public async Task AnUnsafeOrUnusableAddressIsRefusedWithAdvice(string url, string advice)
    {
        var refusal = await Assert.ThrowsAsync<ServiceStartException>(
            () => CantoriaService.StartAsync(Options with { Urls = [url] }));
        Assert.Contains(advice, refusal.Message);
    }

    [Fact]
    public async Task ATakenPortIsAStartFailure()
    {
        using var first = new TestService();
        await Assert.ThrowsAsync<ServiceStartException>(
            () => CantoriaService.StartAsync(Options with { Urls = [$"{first.Address}"] }));
    }

    [Fact]
    public async Task TheRelayListensOnTheWebPortsNumberEvenOnLoopback()
    {
        // Port 0 lets the system choose a free port. The probe must stop before the service
        // starts, or the number would still be taken.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        await using var service = await CantoriaService.StartAsync(Options with { Urls = [$"http://127.0.0.1:{port}"] });

        Assert.Equal(port, ((Cantoria.Realtime.UdpRelayHost)service.Services.GetService(typeof(Cantoria.Realtime.UdpRelayHost))!).Port);
    }

    [Theory]
    [InlineData("tls.pfx", null)]
    [InlineData("chain.pem", "key.pem")]
    public async Task ItServesHttpsWithTheGivenCertificateAndItsIssuer(string file, string? keyFile)
    {
        // root signs middle and middle signs own, so a client that trusts root alone needs middle
        // from the server to close the chain.
        using var root = Issue("CN=root", issuer: null);
        using var middle = Issue("CN=middle", root);
        using var own = Issue("CN=localhost", middle);
        // Loaded from the raw data, this copy has no private key, so the exported files carry the
        // issuer's certificate without its key.
        using var middleAlone = X509CertificateLoader.LoadCertificate(middle.RawData);
        X509Certificate2Collection chain = [own, middleAlone];
        File.WriteAllBytes(folder["tls.pfx"], chain.Export(X509ContentType.Pfx, "secret")!);
        File.WriteAllText(folder["chain.pem"], chain.ExportCertificatePems());
        File.WriteAllText(folder["key.pem"], own.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem());
        await using var service = await CantoriaService.StartAsync(Options with
        {
            Urls = ["https://127.0.0.1:0"],
            CertificatePath = folder[file],
            CertificateKeyPath = keyFile is null ? null : folder[keyFile],
            CertificatePassword = "secret",
        });
        // Only root is trusted here, whatever the machine's own store holds. The issued
        // certificates name no place to check revocation, so that check is off.
        var trust = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { root },
            RevocationMode = X509RevocationMode.NoCheck,
            VerificationFlags = X509VerificationFlags.IgnoreNotTimeValid,
        };
        using var http = new HttpClient(
            new SocketsHttpHandler { UseProxy = false, SslOptions = { CertificateChainPolicy = trust } });

        Assert.Equal("Ok", await http.GetStringAsync($"https://localhost:{service.Address.Port}/health"));
    }

    /// <summary>
    /// The defaults file records the defaults last laid down. An operator file with the same text
    /// counts as unedited and gives way to the new ones, hence Ok; one that differs is kept, hence
    /// RefOnly.
    /// </summary>
    [Theory]
    [InlineData("""{ "health": "SysDown" }""", "Ok")]
    [InlineData("""{ "health": "RefOnly" }""", "RefOnly")]
    public async Task NewDefaultsReplaceTheOperatorFileUnlessItWasEdited(string text, string health)
    {
        using var service = new TestService();
        service.Kill();
        File.WriteAllText(Path.Combine(service.DataFolder, OperatorFile.DefaultsFileName), """{ "health": "SysDown" }""");
        File.WriteAllText(Path.Combine(service.DataFolder, OperatorFile.FileName), text);

        service.Revive();

        Assert.Equal(health, await service.Http.GetStringAsync(Wire.HealthPath));
    }

    [Fact]
    public async Task WebFilesAreServedAndNothingBesideThem()
    {
        Directory.CreateDirectory(folder["assets/web/help"]);
        File.WriteAllText(folder["assets/web/help/page.html"], "ページ");
        File.WriteAllText(folder["assets/private.txt"], "no");
        using var service = new TestService(configure: options => options with { AssetsFolder = folder["assets"] });

        Assert.Equal("ページ", await service.Http.GetStringAsync("cwa/help/page.html"));
        // The separators are percent-encoded because the client would otherwise resolve ".."
        // itself before sending.
        foreach (var path in new[] { "cwa/..%2fprivate.txt", "cwa/..%5cprivate.txt", "cwa/help/", "operator.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync(path)).StatusCode);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{ "notices": [null] }""")]
    [InlineData("""{ "notices": [{ "title": "only" }] }""")]
    [InlineData("""{ "notices": [{ "title": "a", "text": "b", "start": "soon" }] }""")]
    public void ABrokenOperatorFileLeavesTheDefaults(string text)
    {
        using var service = new TestService();
        var defaults = service.Ask(new PluginParloRequestDataGetNewsMessageList()).Entries;

        File.WriteAllText(Path.Combine(service.DataFolder, OperatorFile.FileName), text);

        Assert.Equal(defaults, service.Ask(new PluginParloRequestDataGetNewsMessageList()).Entries);
    }

    /// <summary>
    /// Create accepts just an issuer marked as an authority and dates within the issuer's own, so
    /// all three certificates carry the mark and the same dates. It returns no private key, which
    /// CopyWithPrivateKey adds.
    /// </summary>
    static X509Certificate2 Issue(string subject, X509Certificate2? issuer)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        var (from, until) = (TestService.Epoch.AddYears(-5), TestService.Epoch.AddYears(50));
        return issuer is null
            ? request.CreateSelfSigned(from, until)
            : request.Create(issuer, from, until, [1]).CopyWithPrivateKey(key);
    }
}

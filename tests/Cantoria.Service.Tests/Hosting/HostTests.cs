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

    ServiceOptions Options => new() { DataFolder = folder["data"], AssetsFolder = folder["assets"] };

    public void Dispose() => folder.Dispose();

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
    public async Task ItServesHttpsWithTheGivenCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(TestService.Epoch, TestService.Epoch.AddYears(50));
        File.WriteAllBytes(folder["tls.pfx"], certificate.Export(X509ContentType.Pfx, "secret"));
        await using var service = await CantoriaService.StartAsync(
            Options with { Urls = ["https://127.0.0.1:0"], CertificatePath = folder["tls.pfx"], CertificatePassword = "secret" });
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown) },
        });

        Assert.Equal("Ok", await http.GetStringAsync($"{service.Address}health"));
    }

    [Fact]
    public async Task WebFilesAreServedAndNothingBesideThem()
    {
        Directory.CreateDirectory(folder["assets/web/help"]);
        File.WriteAllText(folder["assets/web/help/page.html"], "ページ");
        File.WriteAllText(folder["assets/private.txt"], "no");
        using var service = new TestService(configure: options => options with { AssetsFolder = folder["assets"] });

        Assert.Equal("ページ", await service.Http.GetStringAsync("cwa/help/page.html"));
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
}

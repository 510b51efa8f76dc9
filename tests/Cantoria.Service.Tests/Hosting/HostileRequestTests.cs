/*
 * Sends malformed, extreme and hostile input to the service and checks that it answers with a
 * refusal or a normal reply and not with a server error. Filled builds a body for a request type
 * from its constructor, ValueOf supplies each value, and Post sends it and returns the type, the
 * HTTP status and the service's own status header. The address test does the same for plain GET
 * routes. The two widest tests gather faults in a list, so that one run reports them all.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cantoria.Contracts;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;

namespace Cantoria.Service.Tests.Hosting;

/// <summary>Every request of the contracts, found by reflection, so that a new API is covered without a word here.</summary>
public sealed class HostileRequestTests : IDisposable
{
    static readonly Type[] Requests =
        [.. typeof(ApiRequest).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ApiRequest)) && !type.IsAbstract)];

    readonly TestService service = new([new TestSong()]);

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task WhatIsNoRequestIsRefused()
    {
        // These range from an empty body to broken JSON, a lone surrogate and a negative device
        // id. Each must give 400 with status 1000.
        string[] bodies = ["", "{", "null", "[]", """{"m_compId":null}""", """{"m_compId":"\ud800"}""", """{"m_deviceId":-1}"""];
        foreach (var request in Requests)
            foreach (var body in bodies)
                Assert.Equal((request, HttpStatusCode.BadRequest, "1000"), await Post(request, body));

        var oversized = $$"""{"m_compId":"{{new string('x', 70_000)}}"}""";
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await Post(Requests[0], oversized)).Http);
    }

    [Fact]
    public async Task EveryMemberRequestNeedsAToken()
    {
        foreach (var request in Requests.Where(type => type.IsSubclassOf(typeof(MemberRequest))))
        {
            // The empty text leaves user code and token empty. The refusal then travels in the
            // status header while HTTP still says 200; AI requests have a code of their own.
            var refusal = request.IsSubclassOf(typeof(AiRequest)) ? "1001" : "1006";
            Assert.Equal((request, HttpStatusCode.OK, refusal), await Post(request, Filled(request, "", false).ToJsonString()));
        }
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("'\"%_\0;--*(", true)]
    [InlineData("\uFFFE\uFFFF\u0301", false)]
    public async Task ExtremeValuesNeverBreakAHandler(string text, bool largest)
    {
        foreach (var request in Requests)
        {
            // A fresh member for each request, because some requests end the session or delete the
            // account. The credentials go in last, over the extreme text that Filled put there.
            var (member, body) = (service.Register(), Filled(request, text, largest));
            (body["m_userCode"], body["m_authToken"]) = (member.UserId, member.AuthToken);
            var (_, http, _) = await Post(request, body.ToJsonString());
            Assert.Equal((request, HttpStatusCode.OK), (request, http));
        }
    }

    [Fact]
    public async Task NullWrongTypedAndHostileFieldsAreRefusedWithoutAFault()
    {
        JsonNode?[] values =
        [
            null, 5, -1, 1e300, ulong.MaxValue, long.MinValue, true, "x", "-1", new JsonArray(), new JsonObject(),
            new JsonArray(null, 5), new JsonArray((JsonNode?)null), "../../../../etc/passwd", "' OR ''='", "\0\u202e", new string('ア', 5000),
        ];
        List<string> faults = [];
        foreach (var request in Requests)
        {
            var member = service.Register();
            foreach (var property in Wire.Json.GetTypeInfo(request).Properties)
            {
                foreach (var value in values)
                {
                    // Some of them end the member's session or account.
                    if (request.Name.EndsWith("DeleteMember", StringComparison.Ordinal) || request.Name.EndsWith("Logout", StringComparison.Ordinal))
                        member = service.Register();
                    var body = Filled(request, "a", false);
                    (body["m_userCode"], body["m_authToken"]) = (member.UserId, member.AuthToken);
                    // A JsonNode can have just one parent, so the shared value is cloned for each
                    // body.
                    body[property.Name] = value?.DeepClone();
                    var (_, http, status) = await Post(request, body.ToJsonString());
                    // A reply without the status header counts as a fault, as does any 5xx.
                    if ((int)http >= 500 || status is null)
                        faults.Add($"{request.Name} {property.Name}={value?.ToJsonString() ?? "null"}: {(int)http} {status}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public async Task HostileAddressesAreRefusedWithoutAFault()
    {
        var member = service.Register();
        string[] hostile = ["", "-1", "99999999999999999999", "x", "..", "%2e%2e%2f%2e%2e%2f", "%00", "' OR ''='", new string('9', 2000)];
        var stream = new Uri(Assert.Single(service.Ask(member.Sign(
            new PluginParloRequestDataGetMusicStreamingURL(
                service.Get<SongCatalogue>().Songs[0].RequestNo, member.StreamingToken))).Contents).m_highBitrateUrl);
        // The folder of the real stream address without its leading slash: "/p/q/r.m3u8" gives
        // "p/q". One route below swaps the last part of this for the hostile value.
        string root = stream.AbsolutePath[1..stream.AbsolutePath.LastIndexOf('/')];
        string[] routes =
        [
            "covers/{x}", "topBanners/{x}.png", "bottomBanners/{x}.png", "recommendations/{x}.png", "cwa/{x}",
            "stream/{x}/{x}/high.m3u8", $"{root[..root.LastIndexOf('/')]}/{{x}}/captions.json", $"{root}/{{x}}.m3u8",
            $"{root}/sound/{{x}}.ts", $"{root}/picture/{{x}}/index.m3u8", $"{root}/picture/high/video-{{x}}.ts",
            $"{root}/picture/{{x}}/loop-{{x}}.ts", "telop/{x}/captions.json", "telop/{x}/sound",
        ];
        List<string> faults = [];
        foreach (string route in routes)
        {
            foreach (string value in hostile)
            {
                // Replace fills each {x} of the route with the same value, sent with the member's
                // credentials so that a refusal does not come from a missing login.
                var request = new HttpRequestMessage(HttpMethod.Get, route.Replace("{x}", value))
                {
                    Headers = { Authorization = TelopAddress.Credentials(member.UserId, member.StreamingToken) },
                };
                using var response = await service.Http.SendAsync(request);
                if ((int)response.StatusCode >= 500)
                    faults.Add($"{route} {value[..Math.Min(value.Length, 20)]}: {(int)response.StatusCode}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The names of the constructor's parameters serve as the JSON member names, so they must match
    /// those on the wire.
    /// </summary>
    static JsonObject Filled(Type request, string text, bool largest) => new(
        request.GetConstructors()[0].GetParameters().Select(parameter =>
            KeyValuePair.Create(
                parameter.Name!, JsonSerializer.SerializeToNode(ValueOf(parameter.ParameterType, text, largest)))));

    /// <summary>
    /// The order matters: string comes first because it is itself a sequence of characters. A
    /// collection becomes an array of one element, an int gives 2147483647 when largest is set and
    /// 0 when not, and a type without MaxValue, such as bool, gets its default.
    /// </summary>
    static object? ValueOf(Type type, string text, bool largest) =>
        type == typeof(string) ? text
        : type.GetInterface("IEnumerable`1") is { } list ? new[] { ValueOf(list.GenericTypeArguments[0], text, largest) }
        : largest && type.GetField("MaxValue") is { } max ? max.GetValue(null)
        : Activator.CreateInstance(type);

    async Task<(Type Request, HttpStatusCode Http, string? Status)> Post(Type request, string body)
    {
        using var response = await service.Http.PostAsync(Wire.PathOf(request), new StringContent(body));
        response.Headers.TryGetValues(Wire.StatusHeader, out var status);
        return (request, response.StatusCode, status?.Single());
    }
}

using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cantoria.Contracts;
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
            var (member, body) = (service.Register(), Filled(request, text, largest));
            (body["m_userCode"], body["m_authToken"]) = (member.UserId, member.AuthToken);
            var (_, http, _) = await Post(request, body.ToJsonString());
            Assert.Equal((request, HttpStatusCode.OK), (request, http));
        }
    }

    static JsonObject Filled(Type request, string text, bool largest) => new(
        request.GetConstructors()[0].GetParameters().Select(parameter =>
            KeyValuePair.Create(
                parameter.Name!, JsonSerializer.SerializeToNode(ValueOf(parameter.ParameterType, text, largest)))));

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

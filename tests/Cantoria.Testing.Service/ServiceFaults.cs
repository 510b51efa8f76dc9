using System.Collections.Concurrent;
using Cantoria.Service;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Cantoria.Testing;

/// <summary>
/// Makes a <see cref="TestService"/> misbehave for the paths that contain a text, such as an API's name. The empty text
/// matches all.
/// </summary>
public sealed class ServiceFaults : IServiceFeature
{
    readonly ConcurrentQueue<string> seen = [];
    readonly ConcurrentDictionary<string, Func<HttpContext, RequestDelegate, Task>> rules = [];
    volatile TaskCompletionSource cleared = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public IEnumerable<string> Seen => seen.Distinct();

    public bool Stalls(string path) => RuleFor(path) == HoldAsync;

    public int CountOf(string path) => seen.Count(requested => requested.Contains(path));

    /// <summary>Holds requests until <see cref="Clear"/>, and then serves those whose callers still wait.</summary>
    public void Stall(string path = "") => rules[path] = HoldAsync;

    /// <summary>Answers with an HTTP error.</summary>
    public void Fail(string path = "", int httpStatus = 503) => rules[path] = (http, _) =>
    {
        http.Response.StatusCode = httpStatus;
        return Task.CompletedTask;
    };

    /// <summary>Answers with a status and a body of the test's choosing.</summary>
    public void Answer(string path, ApiStatus status, string body = "") => rules[path] = (http, _) =>
    {
        http.Response.Headers[Wire.StatusHeader] = Wire.Digits(status);
        return http.Response.WriteAsync(body);
    };

    /// <summary>Answers with these bytes. If more are promised, the connection breaks after them.</summary>
    public void Send(string path, byte[] body, int promisedLength) => rules[path] = (http, _) =>
    {
        http.Response.ContentLength = promisedLength;
        return http.Response.Body.WriteAsync(body).AsTask();
    };

    public void Clear()
    {
        rules.Clear();
        var held = cleared;
        cleared = new(TaskCreationOptions.RunContinuationsAsynchronously);
        held.SetResult();
    }

    void IServiceFeature.AddServices(IServiceCollection services) => services.AddSingleton(this);

    void IServiceFeature.Map(WebApplication app) => app.Use((HttpContext http, RequestDelegate next) =>
    {
        var path = http.Request.Path.ToString();
        seen.Enqueue(path);
        return RuleFor(path)?.Invoke(http, next) ?? next(http);
    });

    Func<HttpContext, RequestDelegate, Task>? RuleFor(string path) => rules.FirstOrDefault(rule => path.Contains(rule.Key)).Value;

    async Task HoldAsync(HttpContext http, RequestDelegate next)
    {
        await cleared.Task.WaitAsync(http.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!http.RequestAborted.IsCancellationRequested)
            await next(http);
    }
}

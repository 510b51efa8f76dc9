using Cantoria.Service.Members;

namespace Cantoria.Service;

/// <summary>Who is asking, and by which address.</summary>
public sealed class ApiCall(HttpContext http, Member? member)
{
    public HttpContext Http => http;

    /// <summary>The member whose token the request carried. Only a <see cref="MemberRequest"/> has one.</summary>
    public Member Member => member ?? throw new InvalidOperationException("This request carries no token.");

    /// <summary>The address of one of the service's paths, as the caller reaches it. A full address stays as it is.</summary>
    public string AddressOf(string path) =>
        path.Length > 0 && Uri.TryCreate($"{http.Request.Scheme}://{http.Request.Host}/", UriKind.Absolute, out var origin)
        && Uri.TryCreate(origin, path, out var address)
            ? WebAddress.OrEmpty(address.AbsoluteUri)
            : "";
}

namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="LoginByCompanyMemberId"/>. The listener stores the token.</summary>
public sealed class ExecLogin : ApiExecutor
{
    protected override short CreateRequest() => LoginByCompanyMemberId.Create();
}

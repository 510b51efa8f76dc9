namespace TolvSmph;

/// <summary>A diagnostic report, as it is stored.</summary>
public sealed record UserReport(
    DateTimeOffset Time, string AppVersion, string Summary,
    IReadOnlyList<UserReport.Entry> Fields, IReadOnlyList<UserReport.Entry> Dimensions)
{
    public sealed record Entry(string Name, string Value);
}

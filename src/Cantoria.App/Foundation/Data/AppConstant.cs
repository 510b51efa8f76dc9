/*
 * Joins version and build number with a dot, which here gives 3.2.4.140.
 */
namespace TolvSmph;

/// <summary>The version of this build.</summary>
public static class AppConstant
{
    public const string AppVersion = "3.2.4";
    public const int BuildNumber = 140;

    public static string AppVersionWithBuildNumber => $"{AppVersion}.{BuildNumber}";
}

/*
 * Checks the error report that a member's failed registration sends, and the parsing of the
 * message table. The report test reads the file that the sender leaves in the report folder.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Startup;

public class ReportTests
{
    [Fact]
    public void OneReportGoesOutAtATimeAndCarriesNoSecret()
    {
        using var folder = new TempFolder();
        using var stage = new Stage().Provide(AppPaths.CreateIn(folder.Path));
        (SystemData.SystemSaveData.ZorpId, LoginManager.AuthToken) = ("Abcde12345", "secret-token");
        var sender = Stage.Spawn(new SceneObject()).AddComponent<UserReportSender>();

        Assert.True(SystemData.RequestSendRegistUserError(sender, new("Abcde12345", 1, "19000101", "48"), "first secret-token"));
        // Refused because the first report is still under way: no step has run since.
        Assert.False(SystemData.RequestSendRegistUserError(sender, new("", 0, "", ""), "second"));
        stage.Step();

        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(UserReportFolder.Location)));
        Assert.Contains("first ***", report);
        Assert.DoesNotContain("Abcde12345", report);
    }

    [Fact]
    public void MessagesAreUnescapedAndEmptyOnesSkipped()
    {
        using var stage = new Stage();
        MessageMap.LoadFromString("title = a=b\\nc\r\nnote=\r\nplain");
        // Only the first equals sign splits a line, and an empty value reads like an unknown key.
        Assert.Equal(("a=b\nc", MessageMap.Get("unknown")), (MessageMap.Get("title"), MessageMap.Get("note")));
    }
}

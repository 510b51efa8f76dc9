namespace Cantoria.App.Tests.Shell;

public sealed class SmallPartsTests : IDisposable
{
    readonly HeadlessHost host = new(new Stage());

    public void Dispose() => host.Stage.Dispose();

    [Fact]
    public void AnEllipsisKeepsWhatFitsAndLeavesShortTextsAlone()
    {
        var label = Stage.Spawn(new Label(TextStyle.Body).Wide(TextLine.Measure("国国国国国...", TextStyle.Body)));

        label.SetTextWithEllipsisStrict(new string('国', 20));
        Assert.Equal("国国国国国...", label.Text);
        label.SetTextWithEllipsis("国国");
        Assert.Equal("国国", label.Text);
    }

    [Fact]
    public void AMissingPictureStopsTheLoadingAndIsNamed()
    {
        var (manager, before, after) = (new SpriteResourceManager(), new Image(), new Image(Pictures.Mark));
        manager.Add(before, "Texture/Common/Vantle_TITLE_BUTTON_BACK");
        manager.Add(new Image(), "Texture/None");
        manager.Add(after, "Texture/Common/Vantle_TITLE_BUTTON_BACK");

        Assert.Equal("Texture/None", Assert.Throws<FileNotFoundException>(manager.LoadResources).FileName);
        Assert.Equal((true, false), (before.Sprite is not null, after.Sprite is not null));
    }

    [Fact]
    public void TheScreenStaysAwakeWhileAnyoneWantsIt()
    {
        var sleep = ScreenSleepController.Instance;
        sleep.SetScreenSleepType(ScreenSleepController.UserTag.KaraokeManager, ScreenSleepController.SleepType.NeverSleep);
        sleep.SetScreenSleepType(ScreenSleepController.UserTag.OnlineLobby, ScreenSleepController.SleepType.Default);
        Assert.True(host.KeepsScreenAwake);

        sleep.SetScreenSleepType(ScreenSleepController.UserTag.KaraokeManager, ScreenSleepController.SleepType.Default);
        Assert.False(host.KeepsScreenAwake);
    }

    [Fact]
    public void TurningTheWindowLaysOutEvenWhatIsSwitchedOff()
    {
        var tall = new Box().With(UISwitchConfig.OnlyIn(UISwitchConfig.Orientation.Portrait));
        var canvas = Stage.Spawn(new ScaledCanvas(Canvases.Landscape) { new UISwitchTrigger(), tall });
        host.Step();
        Assert.False(tall.IsActive);

        host.Stage.Resize(540, 960);
        host.Step();
        Assert.Equal((true, Canvases.Portrait), (tall.IsActive, canvas.Size));
    }
}

/*
 * Drives the developer panel through the app's own screens: who may open it, what its fields
 * accept, how it is laid out, and the sound capture made for debugging. InDebug starts an app with
 * the Debug setting on and waits for the welcome or home page, and OpenPanel goes on to tap the
 * switch. Most tests then fill, tap and read texts through the Journey they got. The capture test
 * needs no panel and sets up a party of two members instead.
 */
using System.Runtime.InteropServices;
using Cantoria.App.Tests.OnlineRooms;
using Grisk.Fonix;
using Microsoft.Extensions.Configuration;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.Debugging;

public class DebugPanelTests
{
    const string Panel = "Developer panel";

    [Fact]
    public void ThePanelIsOnlyForDebugging()
    {
        // Expects what IsDebugWith yields without a configuration, not a fixed answer, so the test
        // holds whether or not the build counts as a debug build.
        using var app = Journey.AsNewMember();
        Assert.Equal(TolvSmph.App.IsDebugWith(null), app.CanTap(Panel));
    }

    [Fact]
    public void FieldsTakeValidValuesOnly()
    {
        using var app = OpenPanel("たろう");
        var measurer = OnlineRoomLoadingMeasurer.Instance;
        (string Field, string Valid, string Invalid, Func<object> Read)[] cases =
        [
            ("Notices read until", "20260102030405", "2026010203", () => SystemData.SystemSaveData.NoticeCheckDateTime),
            ("Microphone multiplier", "1.5", "0", () => Mic.GetMicVolumeMultiplier()),
            ("Karaoke base volume", "0", "-1", () => Grisk.Cinvo.Plugin.GetKaraokeBaseVolume()),
            ("Laps kept", "7", "0", () => measurer.MaxLapCount),
            ("Lap seconds", "2", "NaN", () => measurer.LapInterverSec),
            ("Loading threshold", "1", "1.1", () => measurer.loadingThreshold),
            ("Disconnection threshold", "0", "two", () => measurer.disconnectedCountThreshold),
            ("Warning icon seconds", "0", "-1", () => app.Find<OnlineRoomConnectionStatusView>().waitSeconds),
        ];

        // The valid value goes in by the button and the invalid one by Enter, so both ways of
        // applying are used. The read afterwards must still give the valid value. The field's name
        // stands on both sides only to show in a failure which field it was.
        foreach (var (field, valid, invalid, read) in cases)
        {
            // The refused values probe different rules: ten digits where a date has fourteen, NaN,
            // which parses as a number, 1.1 just over an upper limit of 1, and a word in place of
            // a count.
            app.Fill(field, valid).Tap($"Apply {field}").Fill(field, invalid).Press(Key.Enter);
            Assert.Equal((field, valid), (field, $"{read()}"));
        }
        app.WaitFor("Illegal date format").WaitFor("SetMaxLapCount: 7");
    }

    [Fact]
    public void TheLogKeepsItsTailTheLoginCanBeSkippedAndTheLibrariesEndWithoutAFault()
    {
        using var app = OpenPanel(nickname: null);
        // The message has 5 + 2000 + 4 = 2009 characters, so a text of exactly 2000 that still
        // holds its end must have dropped its beginning.
        Log.Info($"first{new string('-', 2000)}last");
        Assert.Equal(2000, app.WaitFor("last").Texts.Single(text => text.Contains("last")).Length);

        app.Tap("Skip login").WaitForHome().Tap("Finalise libraries").Run(1);
    }

    [Fact]
    public void EveryCaptionAndPlaceholderOfThePanelFits()
    {
        using var app = OpenPanel("たろう");
        var panel = app.Find<DebugScript>().panel;
        // A label is cut when its text is wider than its bounds less the padding, with half a unit
        // allowed for rounding. Wrapping labels are exempt, since they can go on to another line.
        // Placeholders are measured separately, as a field is no Label.
        var cut = panel.GetComponentsInChildren<Label>().Where(label => !label.Wraps)
            .Where(label => label.PreferredWidth > label.Padding.Shrink(label.Bounds).Width + 0.5f).Select(label => label.Text)
            .Concat(panel.GetComponentsInChildren<TextField>().Where(field => field.Placeholder.Length > 0)
                .Where(field => Width(field.Placeholder, field.Style) > field.Padding.Shrink(field.Bounds).Width)
                .Select(field => field.Placeholder));
        Assert.Empty(cut);

        static float Width(string text, TextStyle style)
        {
            using var line = new TextLine(text, style);
            return line.Width;
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheSwitchTouchesNothingOnTheWelcomeOrTheHomePage(int width, int height)
    {
        // Without a nickname the app stops at the welcome page, with one at the home page, so each
        // window size is checked on both.
        foreach (var nickname in new[] { null, "たろう" })
        {
            using var app = InDebug(nickname).Resize(width, height).Run(1);
            Assert.Empty(Touching(app));
        }
    }

    // What is drawn in the switch's corner: texts, fields and pictures, but not the backgrounds that span the window.
    static IEnumerable<string> Touching(Journey app)
    {
        var toggle = app.Find<DebugScript>().panelToggle;
        // The root two levels above the switch holds the debugging controls, and whatever lies
        // within it is no clash.
        var debugRoot = toggle.Parent!.Parent!;
        return new Onlooker(app.Stage).Shown()
            .Where(shown => shown is Label or TextField or Image { Sprite: not null } && !shown.IsWithin(debugRoot))
            .Where(shown => shown.ScreenBounds.Height < app.Stage.Root.Bounds.Height / 2)
            .Where(shown => shown.ScreenBounds.IntersectsWith(toggle.ScreenBounds))
            .Select(shown => $"{shown} at {shown.ScreenBounds}");
    }

    [Fact]
    public void TheCaptureWritesWhatAListenerHearsWhileASongIsSung()
    {
        using var party = new Party(new TestSong("さくら"));
        var guest = party.Join("はなこ");
        party.OpenRoom();
        party.BookDirectly(party.Owner, "さくら");
        // The capture hangs on the guest's room while the owner sings, so it records what arrives
        // at a listener.
        var capture = new OnlineKaraokeCapture(guest.Find<OnlineRoomManager>());
        capture.StartCapture();
        // StartCapture only arms the capture. It must come before the song, and no file may exist
        // until there is something to record.
        Assert.Empty(Directory.GetFiles(OnlineKaraokeCapture.SaveDirectory));

        party.Sing(party.Owner, "さくら", Singer.InTune);
        // Waiting for the flag to rise before waiting for it to fall matters, since it is also
        // down before the song begins.
        guest.WaitUntil(() => capture.m_isCapturing).WaitUntil(() => !capture.m_isCapturing);

        var bytes = File.ReadAllBytes(Assert.Single(Directory.GetFiles(OnlineKaraokeCapture.SaveDirectory)));
        var samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        // The file is read as bare floats, two channels at 48,000 a second, so 3 to 12 seconds are
        // 288,000 to 1,152,000 samples.
        Assert.InRange(samples.Length / 2 / 48_000.0, 3, 12);
        // The lower bound rules out silence, the upper one a signal that has grown far beyond full
        // scale.
        Assert.InRange(samples.Max(), 0.02f, 1.5f);
    }

    static Journey OpenPanel(string? nickname) => InDebug(nickname).Tap(Panel);

    /// <summary>On the welcome page without a nickname, else on the home page.</summary>
    static Journey InDebug(string? nickname) => new Journey(nickname: nickname, equip: stage => stage.Provide<IConfiguration>(
            new ConfigurationBuilder().AddInMemoryCollection([new("Debug", "true")]).Build()))
        .WaitFor(nickname is null ? "はじめる" : "メニュー").Run(1);
}

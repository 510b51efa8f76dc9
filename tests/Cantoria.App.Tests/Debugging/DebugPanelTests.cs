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

        foreach (var (field, valid, invalid, read) in cases)
        {
            app.Fill(field, valid).Tap($"Apply {field}").Fill(field, invalid).Press(Key.Enter);
            Assert.Equal((field, valid), (field, $"{read()}"));
        }
        app.WaitFor("Illegal date format").WaitFor("SetMaxLapCount: 7");
    }

    [Fact]
    public void TheLogKeepsItsTailTheLoginCanBeSkippedAndTheLibrariesEndWithoutAFault()
    {
        using var app = OpenPanel(nickname: null);
        Log.Info($"first{new string('-', 2000)}last");
        Assert.Equal(2000, app.WaitFor("last").Texts.Single(text => text.Contains("last")).Length);

        app.Tap("Skip login").WaitForHome().Tap("Finalise libraries").Run(1);
    }

    [Fact]
    public void TheCaptureWritesWhatAListenerHearsWhileASongIsSung()
    {
        using var party = new Party(new TestSong("さくら"));
        var guest = party.Join("はなこ");
        party.OpenRoom();
        party.BookDirectly(party.Owner, "さくら");
        var capture = new OnlineKaraokeCapture(guest.Find<OnlineRoomManager>());
        capture.StartCapture();
        Assert.Empty(Directory.GetFiles(OnlineKaraokeCapture.SaveDirectory));

        party.Sing(party.Owner, "さくら", Singer.InTune);
        guest.WaitUntil(() => capture.m_isCapturing).WaitUntil(() => !capture.m_isCapturing);

        var bytes = File.ReadAllBytes(Assert.Single(Directory.GetFiles(OnlineKaraokeCapture.SaveDirectory)));
        var samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        Assert.InRange(samples.Length / 2 / 48_000.0, 3, 12);
        Assert.InRange(samples.Max(), 0.02f, 1.5f);
    }

    static Journey OpenPanel(string? nickname) => new Journey(nickname: nickname, equip: stage => stage.Provide<IConfiguration>(
            new ConfigurationBuilder().AddInMemoryCollection([new("Debug", "true")]).Build()))
        .WaitFor(nickname is null ? "はじめる" : "メニュー").Run(1).Tap(Panel);
}

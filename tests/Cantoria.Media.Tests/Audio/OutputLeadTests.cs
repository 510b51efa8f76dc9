using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Media.Tests.Audio;

public sealed class OutputLeadTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3600, 3600)]
    [InlineData(-2400, 0)]
    public void AStreamThatComesToRunFurtherAheadOfTheSpeakerSaysByHowMuch(int extraFrames, int grown)
    {
        // A device that asks for 480 frames every 10 ms, and a server that at 3 s takes some frames more at once.
        var time = new FakeTimeProvider();
        var lead = new OutputLead(time);
        for (var block = 0; block < 600; block++)
        {
            lead.Handed(480 + (block == 300 ? Math.Max(extraFrames, 0) : 0));
            time.Advance(TimeSpan.FromMilliseconds(10 + (block == 300 && extraFrames < 0 ? -extraFrames / 48.0 : 0)));
        }

        Assert.InRange(lead.GrownFrames, grown - 480, grown + 480);
        lead.Restart();
        Assert.Equal(0, lead.GrownFrames);
    }
}

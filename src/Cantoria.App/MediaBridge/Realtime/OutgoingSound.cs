using System.Numerics.Tensors;
using Cantoria.Media;
using Cantoria.Realtime;

namespace Fennrow.Rtc;

/// <summary>
/// Makes the own stream: the voice with its echo, over the music that the member was hearing as they sang it.
/// Listeners play no music of their own, since it could never be in time with a voice that comes over the network.
/// </summary>
sealed class OutgoingSound(VoiceSender sender, Mixer mixer, Microphone microphone)
{
    const int Block = VoiceFormat.FrameSamples;
    const int MicrophonePatience = AudioFormat.SampleRate / 5;
    const int MaxBacklog = AudioFormat.SampleRate / 2;
    const int ToleratedMisalignment = AudioFormat.SampleRate / 100;

    // Rests in a song must not switch the quality to and fro.
    const int MusicHold = 3 * AudioFormat.SampleRate;

    readonly MicrophoneReader reader = microphone.OpenReader();
    readonly VoiceEffect effect = new();
    readonly Limiter limiter = new();
    readonly float[] voice = new float[Block];
    readonly float[] silence = new float[Block];
    readonly float[] mix = new float[Block * AudioFormat.Channels];
    readonly float[] music = new float[Block * AudioFormat.Channels];
    long sentUpTo = mixer.RenderedFrames;
    long voiceCameAt = long.MinValue / 2;
    long musicFrame, musicHeldUntil;
    long? lastRoundTrip;

    public float Volume { get; set; } = 1;
    public float MicVolume { get; set; } = 1;

    /// <summary>The measured or set time from the mixer through the air and back, or 0 to go by the devices' buffers.</summary>
    public int RoundTripMs { get; set; }

    public void Pump()
    {
        // After a stall, what was said long ago is of no use to anybody.
        if (reader.Available > MaxBacklog)
            reader.SkipToNow();
        while (reader.Read(voice, out long outputFrame) is > 0 and var count)
        {
            voiceCameAt = mixer.RenderedFrames;
            SendVoice(count, outputFrame);
        }

        // Until the microphone delivers, and once it has stopped, the stream goes on by the output clock: it still carries the
        // music and the time. A microphone that takes a while to open must not leave the listeners without either.
        if (microphone.IsCapturing && mixer.RenderedFrames - voiceCameAt < MicrophonePatience)
            return;
        sentUpTo = Math.Max(sentUpTo, mixer.RenderedFrames - MaxBacklog);
        SendSilenceUpTo(mixer.RenderedFrames);
    }

    // The voice joins the stream where the stream has got to, so that the listeners hear neither a stall nor a jump when the
    // microphone comes in: what the output clock has sent already is left out, and a hole is filled.
    void SendVoice(int count, long outputFrame)
    {
        if (outputFrame > sentUpTo + ToleratedMisalignment)
        {
            sentUpTo = Math.Max(sentUpTo, outputFrame - MaxBacklog);
            SendSilenceUpTo(outputFrame);
        }
        int overlap = outputFrame < sentUpTo - ToleratedMisalignment ? (int)Math.Min(sentUpTo - outputFrame, count) : 0;
        if (overlap < count)
            Send(voice.AsSpan(overlap, count - overlap), sentUpTo);
    }

    void SendSilenceUpTo(long frame)
    {
        while (sentUpTo < frame)
            Send(silence.AsSpan(0, (int)Math.Min(frame - sentUpTo, Block)), sentUpTo);
    }

    void Send(ReadOnlySpan<float> samples, long outputFrame)
    {
        int count = samples.Length;
        var block = mix.AsSpan(0, count * AudioFormat.Channels);
        effect.EchoLevel = microphone.Effect.EchoLevel;
        effect.Process(samples, block);
        TensorPrimitives.MultiplyAdd(block, MicVolume, ReadMusic(count, outputFrame), block);
        TensorPrimitives.Multiply(block, Volume, block);
        limiter.Process(block);
        sender.CarriesMusic = outputFrame < musicHeldUntil;
        sender.Write(block);
        sentUpTo = outputFrame + count;
    }

    Span<float> ReadMusic(int count, long outputFrame)
    {
        long heard = outputFrame - (RoundTripMs > 0 ? AudioFormat.ToFrames(RoundTripMs) : BufferedRoundTrip());

        // The capture clock wobbles a little, and every jump in the music would click.
        if (Math.Abs(heard - musicFrame) > ToleratedMisalignment)
            musicFrame = heard;
        var block = music.AsSpan(0, count * AudioFormat.Channels);
        mixer.MusicTap.Read(musicFrame, block);
        musicFrame += count;
        if (TensorPrimitives.SumOfSquares<float>(block) > 1e-8f * count)
            musicHeldUntil = outputFrame + MusicHold;
        return block;
    }

    // A closed microphone has no buffers to add to the round trip, so the music would jump back by them when it opens as a
    // song begins. Without a microphone there is no voice to keep in step with, and the last round trip serves as well.
    long BufferedRoundTrip()
    {
        if (microphone.IsCapturing || lastRoundTrip is null)
            lastRoundTrip = microphone.BufferedRoundTripFrames;
        return lastRoundTrip.Value;
    }
}

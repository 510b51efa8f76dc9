using Cantoria.Media;
using Grisk.Fonix;

namespace TolvSmph;

/// <summary>Says why the singer does not hear their own voice, and is empty when they do.</summary>
sealed class VoiceHint : Label
{
    // Looking for a microphone may mean trying to open one.
    const float IntervalSec = 0.5f;

    float waitedSec;

    public VoiceHint(TextStyle style) : base(style) => Add(new Hooks { WhenEnabled = Refresh, EveryFrame = Wait });

    static string Reason =>
        !Mic.IsStarted && !Mic.IsAvailable() ? "マイクが見つかりません。接続をご確認ください"
        : Mic.IsStarted && Mic.LoopbackMode == Mic.LoopbackModeType.AlwaysEnabled ? ""
        : Mic.IsUsingBuiltInSpeaker() ? "スピーカーからは声を流しません。イヤホンをつなぐと聞けます"
        : AudioRuntime.Microphone.Effect.VolumeLevel == VoiceEffect.MinLevel ? "マイクの音量を上げると、自分の声が聞こえます"
        : "";

    void Wait()
    {
        if ((waitedSec += FrameClock.DeltaTime) >= IntervalSec)
            Refresh();
    }

    void Refresh() => (Text, waitedSec) = (Reason, 0);
}

/*
 * Decides when the microphone runs for room talk. Start, Pause and Stop only change the wanted
 * state; Update compares it with what was last asked for and calls StartMic or StopMic on a
 * change. The volume multiplier found at Start is put back when the microphone stops.
 */
using Grisk.Fonix;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class OnlineRoomManager
{
    /// <summary>Runs the microphone for talking: while connected to a room, except during a song, which runs it itself.</summary>
    sealed class MicHandler
    {
        const int NoEcho = -15;

        /// <summary>
        /// A reason counts once however often it is given, and the microphone runs only when none
        /// is left.
        /// </summary>
        readonly HashSet<PauseReason> pauses = [];
        float keptVolumeMultiplier = 1;
        bool isStarted, isMicStarted;

        public enum PauseReason { VoipController, OnlineKaraokeManager }

        public void Start()
        {
            keptVolumeMultiplier = Mic.GetMicVolumeMultiplier();
            pauses.Clear();
            (isStarted, isMicStarted) = (true, false);
            Update();
        }

        public void Pause(bool paused, PauseReason reason)
        {
            if (paused)
                pauses.Add(reason);
            else
                pauses.Remove(reason);
            Update();
        }

        public void Stop()
        {
            isStarted = false;
            Update();
            // Needed here too, as StopMic does nothing when the microphone is already stopped.
            Mic.SetMicVolumeMultiplier(keptVolumeMultiplier);
        }

        void Update()
        {
            var shouldRun = isStarted && pauses.Count == 0;
            if (shouldRun == isMicStarted)
                return;
            // What this handler last asked for. Mic.IsStarted may differ, since a song also runs
            // the microphone, so StartMic and StopMic check it themselves.
            isMicStarted = shouldRun;
            if (shouldRun)
                StartMic();
            else
                StopMic();
        }

        static void StartMic()
        {
            OnlineRoomVoiceActivity.Instance.SetSingerMode(isSinging: false, isSinger: false);
            // A song switches echo cancelling off, and may leave the microphone running.
            OnlineRoom.Connection.EchoCancelEnabled = true;
            Mic.SetEchoCancellerEnabled(true);
            // A microphone that is already running keeps its volumes; only echo cancelling and
            // singer mode are set anew.
            if (Mic.IsStarted)
                return;
            Mic.SetMicVolumeMultiplier(OnlineRoomVolumeMultiplier);
            Mic.SetMicVolume(0);
            Mic.SetEchoVolume(NoEcho);
            Mic.Start();
            log.Info("Start Mic");
        }

        void StopMic()
        {
            if (!Mic.IsStarted)
                return;
            Mic.Stop();
            Mic.SetMicVolumeMultiplier(keptVolumeMultiplier);
            log.Info("Stop Mic");
        }
    }
}

using Cantoria.Service.Catalogue;
using static TolvSmph.KaraokeManager;

namespace Cantoria.Testing;

/// <summary>Steps in the karaoke view, for journeys that begin with a song rather than on the way to it.</summary>
public static class SessionSteps
{
    extension(Journey app)
    {
        public KaraokeManager Session => app.Find<KaraokeManager>();

        /// <summary>The place in the song that is being heard.</summary>
        public float SongTimeMs => app.Session.videoController.player.GetTimeMs();

        /// <summary>Sets the session up as the song page does. Without a title it takes the catalogue's first song.</summary>
        /// <param name="singer">Sings along from the start; without one the microphone hears nothing.</param>
        /// <param name="adjust">Changes the set-up before the preparation begins.</param>
        public Journey OpenSong(
            KaraokeMode mode = KaraokeMode.Normal, Singer? singer = null, bool isTelop = false, string? title = null,
            Action<KaraokeManager>? adjust = null)
        {
            var song = app.Service.Get<SongCatalogue>().Songs.First(song => title is null || song.Title == title);
            var melody = SongMelody.Of(song.Open());
            var reference = mode == KaraokeMode.Normal ? null : melody?.ToBytes();
            app.SoundCard.SingAlong(melody is null ? [] : singer?.Sing(melody) ?? []);

            var session = app.Session;
            session.videoController = isTelop ? session.telopSurface : session.movieSurface;
            session.SetSeekable(!isTelop);
            session.Setup();
            session.SetSongInformatoin(new()
            {
                RequestNo = song.RequestNo,
                OriginalContentsId = song.ContentsId,
                LegacyArtistCode = song.ArtistCode,
                SongName = song.Title,
                ArtistName = song.Artist,
            });
            session.SetKey(0);
            session.SetReferenceData(reference, (uint)(reference?.Length ?? 0));
            session.SetKaraokeMode(mode, RecordingMode.None, RecordingTarget.None);
            session.SetOnlineKaraokeMode(OnlineKaraokeMode.OFF);
            adjust?.Invoke(session);
            session.PreparePlayback(restart: false);
            session.ShowKaraokeView();
            return app.Step();
        }

        public Journey PlayUntil(float songMs) => app.WaitUntil(() => app.SongTimeMs >= songMs, $"{songMs} ms of the song", 600);

        public Journey WaitForSession(State state) =>
            app.WaitUntil(() => app.Session.state == state, $"the session's state {state}", 600);

        /// <summary>Moves the mouse, which brings the control panel up, and clicks one of its buttons.</summary>
        public Journey TapPanel(string button)
        {
            app.Stage.Input.PointerMove(app.Stage.Root.ScreenCenter);
            return app.Tap(button);
        }
    }
}

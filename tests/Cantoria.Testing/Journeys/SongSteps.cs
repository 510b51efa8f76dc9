using Cantoria.Service.Catalogue;

namespace Cantoria.Testing;

/// <summary>The way to a song: search, its page, its choices, the sing button.</summary>
public static class SongSteps
{
    extension(Journey app)
    {
        /// <summary>Waits until no page slides and nothing loads.</summary>
        public Journey Settle() => app.Step().WaitUntil(
            () => !MainScreen.Current.Mask.IsSet && !LoadingSplash.Instance!.IsLoading, "the page to come to rest");

        /// <summary>Replaces the text of the search field, from the home page or the search screen.</summary>
        public Journey TypeSearch(string word) => app.Tap("検索欄").Settle().Press(Key.SelectAll).Type(word);

        public Journey Search(string word) => app.TypeSearch(word).Press(Key.Enter).Settle();

        /// <summary>Searches for a title and opens its page.</summary>
        public Journey OpenSongPage(string title)
        {
            app.Search(title);
            var row = app.Stage.Root.GetComponentsInChildren<SongRow>().First(row => row.songLabel.Text == title);
            app.Host.Click(row.ScreenCenter);
            return app.Settle();
        }

        /// <summary>Steps one of the song page's pickers ("キー", "曲タイプ", "採点", "録音・撮影") to a value.</summary>
        public Journey Choose(string subject, string value)
        {
            var picker = app.Stage.Root.GetComponentsInChildren<Stepper>().Single(stepper => stepper.Name == subject);
            foreach (var button in (string[])[$"{subject}を上げる", $"{subject}を下げる"])
                while (!IsChosen() && app.CanTap(button))
                    app.Tap(button);
            return IsChosen() ? app : throw new InvalidOperationException($"\"{subject}\" does not offer \"{value}\".");

            bool IsChosen() => picker.Text.Split(" / ")[0] == value;
        }

        public Journey ChooseScoring() => app.Choose("採点", "燦律");

        /// <summary>Starts the page's song, and returns once it plays. Without a singer the microphone hears nothing.</summary>
        public Journey Sing(Singer? singer = null)
        {
            var song = app.Service.Get<SongCatalogue>().Find(app.Find<SongDetail>().GetTargetContentsRequestNo())!;
            app.SoundCard.SingAlong(SongMelody.Of(song.Open()) is { } melody ? singer?.Sing(melody) ?? [] : []);
            return app.Tap("歌う").WaitForSession(KaraokeManager.State.Playing);
        }
    }
}

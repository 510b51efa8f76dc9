using System.Text.Json;
using Cantoria.Service.Catalogue;

namespace Cantoria.App.Tests.Catalogue;

/// <summary>A small catalogue, and ways to read the lists that show it.</summary>
static class BrowsingSteps
{
    public static TestService ThreeSongs() => new([new("あかとんぼ", "んの会"), new("いぬ", "あの会"), new("うみ", "なの会")]);

    extension(TestService service)
    {
        public Song SongOf(string title) => service.Get<SongCatalogue>().Songs.Single(song => song.Title == title);

        public void Recommend(params (string Id, string[] Songs)[] lists) =>
            service.Operate("recommendations", JsonSerializer.Serialize(lists.Select(list => new
            {
                id = list.Id, title = $"特集{list.Id}", songs = list.Songs.Select(title => service.SongOf(title).RequestNo),
            })));
    }

    extension(Journey app)
    {
        public ViewType Page => app.Find<TransitionManager>().currentPage.viewType;

        /// <summary>The titles of the rows, from the top.</summary>
        public string Rows => string.Join(' ', app.Stage.Root.GetComponentsInChildren<SongRow>()
            .OrderBy(row => row.ScreenCenter.Y).Select(row => row.songLabel.Text));

        public Journey WaitForRows(string titles) => app.WaitUntil(() => app.Rows == titles, $"the rows \"{titles}\"").Settle();

        /// <summary>Long enough for a page to slide in and load all that it loads.</summary>
        public Journey Linger() => app.Run(1).Settle();
    }
}

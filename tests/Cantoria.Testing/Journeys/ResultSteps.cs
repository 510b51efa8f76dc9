using System.Globalization;

namespace Cantoria.Testing;

/// <summary>Steps on the result screen.</summary>
public static class ResultSteps
{
    extension(Journey app)
    {
        /// <summary>The number that the large digits spell.</summary>
        public double ShownTotal => double.Parse(
            app.Stage.Root.GetComponentsInChildren<PointsAnim>().Last().Text, CultureInfo.InvariantCulture);

        /// <summary>Waits for the song to end and for its result, and skips the first page's show.</summary>
        public Journey WaitForResult() => app.WaitFor("総合得点", 600).Tap("スキップ");

        public Journey FinishResult() =>
            app.Tap("終了").WaitUntil(() => Stage.FindComponent<Navigation>() is null, "the result screen to close");
    }
}

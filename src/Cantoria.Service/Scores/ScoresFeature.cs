/*
 * Joins the results and the contest to the service in two stages: AddServices registers the
 * classes, then Map takes the two API objects from the built application and ties each request
 * type to a handler.
 */
namespace Cantoria.Service.Scores;

/// <summary>Results, their histories and the ranking contest.</summary>
sealed class ScoresFeature : IServiceFeature
{
    /// <summary>
    /// ContestSongs has to be a singleton, as its lock only holds back calls on the same instance.
    /// </summary>
    public void AddServices(IServiceCollection services) => services
        .AddSingleton<ScoreBook>().AddSingleton<ScoresApi>()
        .AddSingleton<ContestBoard>().AddSingleton<ContestSongs>().AddSingleton<ContestApi>();

    public void Map(WebApplication app)
    {
        // Resolved once, so all requests share this object.
        var scores = app.Services.GetRequiredService<ScoresApi>();
        app.MapApi<PluginParloRequestDataRegisterScoringForClassic, NoAnswer>(scores.Register);
        app.MapApi<PluginParloRequestDataGetScoringDetailForClassic, ScoringDetail[]>(scores.Detail);
        app.MapApi<PluginParloRequestDataGetScoringForClassic, ScoringHistoryAnswer>(scores.History);

        var contest = app.Services.GetRequiredService<ContestApi>();
        app.MapApi<PluginParloRequestDataGetVantleRanking, ContestPeriod[]>(contest.Periods);
        app.MapApi<PluginParloRequestDataGetScoreRankingForClassic, PluginParloResponseDataGetScoreRankingForClassic>(
            contest.Rank);
        app.MapApi<PluginParloRequestDataGetScoreMonthlyRankingForClassic, MonthlyRankingAnswer>(contest.Ranking);
    }
}

/*
 * Measures how long a song search takes against a service run by the benchmark itself. RunAsync
 * generates the songs and loads them into the catalogue, then asks one query of each kind per
 * round, each cut from a randomly picked song. Kinds supplies those queries as functions from a
 * song to a finished call, and RunAsync puts the clock around them. One Random runs through it
 * all, so adding a draw or a kind shifts the queries that follow.
 */
using System.Diagnostics;
using Cantoria.Contracts;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;

namespace Cantoria.Bench;

/// <summary>Times mixed searches over HTTP, from the request to its parsed answer, on a generated catalogue.</summary>
sealed class SearchBenchmark : IBenchmark
{
    const uint PageSize = 100;
    /// <summary>
    /// Rounds are counted from -30, and those below zero are asked but not recorded.
    /// </summary>
    const int WarmUpRounds = 30;

    public Command CreateCommand()
    {
        var songs = new Option<int>("--songs") { Description = "Songs to generate.", DefaultValueFactory = _ => 100_000 };
        var rounds = new Option<int>("--rounds") { Description = "Queries of each kind.", DefaultValueFactory = _ => 300 };
        var command = new Command("search", "Prints the 99th percentile of mixed searches, in milliseconds.") { songs, rounds };
        command.SetAction((result, _) => RunAsync(result.GetValue(songs), result.GetValue(rounds)));
        return command;
    }

    static async Task RunAsync(int songCount, int rounds)
    {
        using var service = new TestService();
        // The seed is fixed, so that the same options draw the same numbers on each run.
        var random = new Random(2);
        var songs = new GeneratedSongs().Make(songCount, service.Time.GetUtcNow());
        // About a third of the songs get 1 to 499 plays. ToList draws them once, outside the timed
        // load.
        var plays = songs.Where(_ => random.Next(3) == 0)
            .Select(song => new PlayCount(song.Id, (uint)random.Next(1, 500))).ToList();
        var started = Stopwatch.GetTimestamp();
        await service.Get<SongCatalogue>().Load(() => songs, plays);
        Console.WriteLine($"songs: {songCount}\nindex_build_s: {Stopwatch.GetElapsedTime(started).TotalSeconds:F1}");

        var kinds = Kinds(service, random);
        var times = kinds.Keys.ToDictionary(kind => kind, _ => new List<double>());
        for (var round = -WarmUpRounds; round < rounds; round++)
        {
            // The kinds take turns within a round, so a slow spell of the machine spreads over
            // them instead of hitting one.
            foreach (var (kind, ask) in kinds)
            {
                // The time includes cutting the query and signing it, as both happen inside ask.
                started = Stopwatch.GetTimestamp();
                await ask(songs[random.Next(songs.Length)]);
                if (round >= 0)
                    times[kind].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        foreach (var (kind, taken) in times)
            Console.WriteLine($"{kind}_p99_ms: {Percentile(taken, 99):F1}");
        var all = times.Values.SelectMany(taken => taken).ToList();
        Console.WriteLine($"search_p50_ms: {Percentile(all, 50):F1}\nsearch_p99_ms: {Percentile(all, 99):F1}");
    }

    /// <summary>Every query is cut from a song, so common words are asked for as often as they are sung.</summary>
    static Dictionary<string, Func<Song, Task>> Kinds(TestService service, Random random)
    {
        var member = service.Register();

        async Task Ask<TAnswer>(IAnsweredBy<TAnswer> request) where TAnswer : class
        {
            // The request must be a MemberRequest as well as an IAnsweredBy, since signing needs
            // the one and the typed call the other.
            var (status, _) = await service.Http.CallAsync((IAnsweredBy<TAnswer>)member.Sign((MemberRequest)request));
            // A quick refusal would pass for a fast search, so anything but success ends the run.
            if (status != ApiStatus.Success)
                throw new InvalidOperationException($"{request} was answered with {status}.");
        }

        T Search<T>(string keyword, uint page = 1) where T : AiSearchRequest, new() =>
            new() { m_keyword = keyword, m_sort = (byte)random.Next(4), m_pageNo = page, m_dispCount = PageSize };
        Task Anywhere(string keyword, uint page = 1) =>
            Ask(Search<PluginParloRequestDataSearchVariousByKeywordAI>(keyword, page));
        // Text no longer than the length comes back whole. For five characters and a length of 2
        // the start is drawn from 0 to 3, so the last pair can be cut too.
        string Cut(string text, int length) =>
            text.Length <= length ? text : text.Substring(random.Next(text.Length - length + 1), length);
        string Letters(Song song, int length) => Cut(SearchText.Fold(song.FirstLine), length);

        // The keys become the names in the printed lines. Upper bounds of Next are exclusive: a
        // word has 3 to 6 characters and a later page is 2 to 19.
        return new()
        {
            ["one_character"] = song => Anywhere(Letters(song, 1)),
            ["two_characters"] = song => Anywhere(Letters(song, 2)),
            ["word"] = song => Anywhere(Letters(song, random.Next(3, 7))),
            ["lyric_line"] = song => Anywhere(song.FirstLine),
            ["title_and_artist"] = song => Anywhere($"{song.Title} {song.Artist}"),
            ["later_page"] = song => Anywhere(Letters(song, 2), (uint)random.Next(2, 20)),
            ["title"] = song => Ask(Search<PluginParloRequestDataSearchMusicByKeywordAI>(Cut(song.Title, random.Next(1, 9)))),
            ["artist"] = song => Ask(Search<PluginParloRequestDataSearchArtistByKeywordAI>(Cut(song.Artist, random.Next(1, 9)))),
            ["completion"] = song => Ask(new PluginParloRequestDataAutoCompleteAI(Cut(song.Title, random.Next(2, 5)), 0)),
            ["did_you_mean"] = song =>
                Ask(new PluginParloRequestDataMaybeSearchAI(song.Title.Insert(random.Next(song.Title.Length), "x"), 0)),
        };
    }

    /// <summary>
    /// Takes the nearest rank: of 300 values the 99th percentile is the 297th smallest, at index
    /// 296. An empty list would give index -1 and throw.
    /// </summary>
    static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100.0) - 1);
}

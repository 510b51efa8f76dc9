using Cantoria.Service.Catalogue;
using Vantle.ScoreResult;

namespace Cantoria.Testing;

/// <summary>Rivals for a contest, and steps on its screens.</summary>
public static class ContestSteps
{
    extension(TestService service)
    {
        /// <summary>Registers a contest score, or an ordinary one, in thousandths of a point.</summary>
        public void Enter(TestMember member, string title, uint score, bool contest = true)
        {
            var song = service.Get<SongCatalogue>().Songs.First(song => song.Title == title);
            var number = song.RequestNo.Split('-');
            service.Ask(member.Sign(new PluginParloRequestDataRegisterScoringForClassic(
                song.ContentsId, song.ArtistCode, number[0], number[1], score, new(), m_joinFlg: contest ? (byte)1 : (byte)0)));
        }

        /// <summary>Enters each score for a new member. They are called ライバル1, ライバル2 and so on.</summary>
        public void EnterRivals(string title, params IEnumerable<uint> scores)
        {
            foreach (var (index, score) in scores.Index())
                service.Enter(service.Register($"ライバル{index + 1}", divCode: $"{index % 47 + 1:00}"), title, score);
        }
    }

    extension(Journey app)
    {
        public Vantle.Manager Contest => app.Session.vantleManager;

        public VantleScoreResultManager ContestResult => app.Find<VantleScoreResultManager>();

        /// <summary>Waits for the song to end and for the result's show to come to rest.</summary>
        public Journey WaitForContestResult() => app.WaitForSession(TolvSmph.KaraokeManager.State.ScoreResult)
            .WaitUntil(() => app.ContestResult.state == VantleScoreResultManager.State.Idle, "the contest's result");
    }
}

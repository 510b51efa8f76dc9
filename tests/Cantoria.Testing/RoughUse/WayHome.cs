/*
 * Brings an app from an unknown state back to a quiet home page. OutwaitSpinners waits for the
 * signs of work to end, GoHome taps whatever way out is offered, and ComeToRest waits until song,
 * sound, devices and room have been let go. The first two give up after PatienceSeconds of the
 * app's time and name the place where they are stuck. Controls are found by caption, through
 * TapFirstOf.
 */
using Cantoria.Media;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.Testing;

/// <summary>What a sensible person does with an app that is in an unknown state.</summary>
static class WayHome
{
    const int PatienceSeconds = 120;

    /// <summary>
    /// The order is one of preference, since the first caption on offer is tapped: closing a
    /// message comes before leaving a room, and the name field comes last.
    /// </summary>
    static readonly string[] Exits =
    [
        "閉じる", "はい", "終了する", "退出する", "キャンセル", "スキップ", "終了", "ロビーを解散する", "ロビーから退出する", "退出", "ルームに戻る",
        "ロビーに戻る", "ホーム", "はじめる", "同意する", "ニックネーム欄",
    ];

    extension(Journey app)
    {
        // The menu button alone is not proof enough: the page must be the home page, nothing may
        // be waiting to resume, and no text may offer a return.
        bool IsHome => app.CanTap("メニュー") && MainScreen.Current.Navigator.currentPage.viewType == ViewType.ViewHome
            && app.Find<ResumeManager>().state == ResumeManager.State.Idle && !app.Sees("に戻る");

        /// <summary>Waits, closing any message, until nothing says that it is busy.</summary>
        public Journey OutwaitSpinners()
        {
            // Each pass runs half a second, so the limit of 2 * 120 = 240 passes makes 120
            // seconds. The spinner is looked up anew each time, so a series of different ones
            // shares that limit.
            for (var halves = 0; new Onlooker(app.Stage).Shown().OfType<Spinner>().FirstOrDefault() is { } spinner; halves++)
            {
                if (halves == 2 * PatienceSeconds)
                    throw new TimeoutException($"A spinner is stuck in {PathOf(spinner)}.");
                // Only closing and declining are tried, so a question met while waiting is not
                // agreed to.
                app.TapFirstOf("閉じる", "いいえ");
                app.Run(0.5);
            }
            return app;
        }

        /// <summary>Leaves whatever is going on, and registers again if the account is gone.</summary>
        public Journey GoHome()
        {
            var tried = new SortedSet<string?>(StringComparer.Ordinal);
            // Home has to hold twice, half a second apart, so that a home page on its way out does
            // not count.
            for (var halves = 0; !app.IsHome || !app.Run(0.5).IsHome; halves++)
            {
                if (halves == 2 * PatienceSeconds)
                    throw new TimeoutException($"There is no way home by {string.Join(' ', tried)} "
                        + $"from {PathOf(app.Stage.Input.HitTest(app.Stage.Root.ScreenCenter))}.");
                app.Stage.Input.PointerMove(app.Stage.Root.ScreenCenter);
                var exit = app.TapFirstOf(Exits);
                tried.Add(exit);
                // The name field means that registration is on screen. Escape is kept for when no
                // exit is offered, and then only in passes 3, 7, 11 and so on, which leaves a
                // transition time to end.
                if (exit == "ニックネーム欄")
                    app.SendRegistration();
                else if (exit is null && halves % 4 == 3)
                    app.Press(Key.Escape);
                app.Run(0.5);
            }
            return app;
        }

        /// <summary>On the home page, waits until nothing is left running of what went before.</summary>
        public void ComeToRest()
        {
            (string What, Func<bool> Holds)[] signs =
            [
                ("the song to be over", () => app.Session.IsStopped),
                ("silence", () => app.SoundCard.Peak < 1e-4f),
                ("the microphone to be closed", () => !app.SoundCard.IsCapturing),
                ("the camera to be closed", () => !((FakeCamera)Stage.Get<ICamera>()).IsRunning),
                ("the screen to be allowed to sleep", () => !app.Host.KeepsScreenAwake),
                ("the room to be left", () => !OnlineRoomManager.Instance.IsConnected),
                ("one page, in place", () => app.Stage.Root.GetComponentsInChildren<ViewBase>().ToArray() is [{ Owner.X: 0 }]),
            ];
            // The signs are awaited in turn with 20 seconds each, and one that has come true is
            // not looked at again.
            foreach (var (what, holds) in signs)
                app.WaitUntil(holds, what, seconds: 20);
        }

        // Half a birthday would be refused.
        void SendRegistration()
        {
            // Selecting everything first makes the typed name replace what the field held.
            app.Press(Key.SelectAll).Type("たろう");
            foreach (var picker in (string[])["日", "月", "年"])
                app.Tap(picker).WaitFor("選択してください").Press(Key.Home).Tap("決定");
            app.Tap("登録する");
        }

        string? TapFirstOf(params string[] captions)
        {
            // Several controls may share a caption, hence the lookup; the last of them is clicked.
            // The answer is null when none of the captions is on offer.
            var offered = new Onlooker(app.Stage).Controls.ToLookup(each => each.Caption, each => each.Control);
            var caption = captions.FirstOrDefault(offered.Contains);
            if (caption is not null)
                app.Host.Click(offered[caption].Last());
            return caption;
        }
    }

    /// <summary>
    /// Climbs to the root by recursion, and the null above the root ends it, so a path reads like
    /// "/root/page/spinner".
    /// </summary>
    static string PathOf(SceneObject? place) => place is null ? "" : $"{PathOf(place.Parent)}/{place}";
}

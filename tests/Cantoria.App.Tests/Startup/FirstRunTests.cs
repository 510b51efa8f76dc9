using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Startup;

public class FirstRunTests
{
    const string TakeoverFailed = "データ引き継ぎに失敗しました";

    [Fact]
    public void ANewcomerReadsTheTermsAndRegistersAndTheNextStartGoesStraightHome()
    {
        using var app = new Journey();
        app.Tap("はじめる").Tap("利用規約").WaitFor("禁止事項").Tap("戻る").Tap("同意する").Fill("ニックネーム欄", "たろう");
        app.Tap("年").Pick("2000").Tap("月").Pick("2").Tap("日").Pick("29").Tap("性別欄").Pick("女性").Tap("都道府県欄").Pick("北海道");
        app.Tap("登録する").WaitForHome().Restart().WaitForHome();

        app.Tap("メニュー").Tap("プロフィール").Tap("コピー").WaitFor("コピーしました");
        var saved = SystemData.SystemSaveData;
        Assert.Superset(new HashSet<string> { "たろう", "女", "2000/02/29", "北海道", saved.ZorpId }, app.Texts.ToHashSet());
        Assert.Equal(saved.ZorpId, app.Host.ClipboardText);
        Assert.All([saved.ZorpId, saved.StreamingToken, LoginManager.AuthToken], secret =>
            Assert.DoesNotContain(app.Log.Lines, line => line.Contains(secret)));
    }

    [Fact]
    public void ThePrivacyPageThatTheTermsLinkToGoesBackToTheTerms()
    {
        using var app = new Journey();
        app.Tap("はじめる").Tap("利用規約").WaitFor("禁止事項").Tap("プライバシーポリシー").WaitFor("ほかの人に見える");
        app.Press(Key.Escape).WaitFor("禁止事項").Step(30);
        Assert.False(app.Sees("同意する"));
        app.Tap("戻る").WaitFor("同意する");
    }

    [Fact]
    public void AWrongFormIsExplainedAndReportedAndNeverReachesTheService()
    {
        using var app = new Journey();
        app.OpenRegistration();
        foreach (var (nickname, advice) in new[] { ("abc", "全角のみ"), ("ﾀﾛｳ", "全角のみ"), ("あいうえおかきくけ", "1〜8文字") })
            app.Fill("ニックネーム欄", nickname).Tap("登録する").WaitFor(advice).Tap("閉じる");

        // April has no 31st, so choosing it leaves the date partial.
        app.Fill("ニックネーム欄", "たろう").Tap("年").Pick("2001").Tap("日").Pick("31").Tap("月").Pick("4");
        app.Tap("登録する").WaitFor("全ての項目").Tap("閉じる");

        // The accepted nickname goes with the page, and so must the verdict on it.
        app.Tap("戻る").Tap("同意する").Tap("登録する").WaitFor("1〜8文字").Step();
        Assert.False(app.Sees("全ての項目"));
        Assert.Equal(0, app.Service.Faults.CountOf("LinkMirevoIdByZorp"));
        Assert.Contains(Directory.GetFiles(UserReportFolder.Location).Select(File.ReadAllText), report =>
            report.Contains("Regist user error(16)") && report.Contains("20010400") && report.Contains("たろう"));
    }

    // A surrogate pair, a variation selector, a combining voicing mark and an enclosing circle, each typed or pasted.
    [Fact]
    public void EmojiAndCombiningMarksNeverGetIntoTheNickname()
    {
        using var app = new Journey();
        app.OpenRegistration().Fill("ニックネーム欄", "た😀ろ\uFE0Fう").Type("か\u3099").Type("\u20DD");
        app.Host.ClipboardText = "🎤さ\u0301";
        app.Press(Key.Paste);

        app.Tap("登録する").WaitForHome();
        Assert.Equal("たろうかさ", SystemData.SystemSaveData.NickName);
    }

    [Fact]
    public void EveryFailureOfRegistrationLeavesTheFormUsable()
    {
        using var app = new Journey();
        var faults = app.Service.Faults;
        app.OpenRegistration().Fill("ニックネーム欄", "たろう");

        faults.Answer("LinkMirevoIdByZorp", ApiStatus.CreateZorpIdError);
        app.Tap("登録する").Run(2);
        Assert.Equal(11, faults.CountOf("LinkMirevoIdByZorp"));

        foreach (var (api, step) in new[] { ("UpdateMirevoMemberInfoByZorp", "UP"), ("PublishMusicStreamingToken", "ST") })
        {
            faults.Clear();
            faults.Answer(api, ApiStatus.InvalidParameter);
            app.Tap("登録する").WaitFor($"(error:{step}825241648)").Tap("閉じる");
        }

        faults.Clear();
        ApiCommon.FinalizeApi();
        app.Tap("登録する").WaitFor("登録に失敗しました").Tap("閉じる");
        ApiCommon.InitializeApi();

        Directory.CreateDirectory(Path.Combine(app.DataFolder, "sysdata.dat"));
        app.Tap("登録する").WaitFor("保存に失敗しました");
        Assert.True(app.Sees(SystemData.SystemSaveData.ZorpId));
        app.Tap("閉じる").WaitForHome();
    }

    [Fact]
    public void OnlyTheWholeCodeTakesAnAccountOverAndItComesWithAStreamingToken()
    {
        using var app = new Journey();
        var member = app.Service.Register("はなこ");
        app.Tap("データを引き継ぐ");
        foreach (var malformed in new[] { member.UserId[..9], member.UserId + "x", $"code: {member.UserId}" })
            app.Fill("引き継ぎコード欄", malformed).Tap("引き継ぐ").WaitFor(TakeoverFailed).Tap("閉じる");
        Assert.Equal(0, app.Service.Faults.CountOf("LoginByCompanyMemberId"));
        app.Fill("引き継ぎコード欄", "AAAAAAAAAA").Tap("引き継ぐ").WaitFor(TakeoverFailed).Tap("閉じる");

        app.Fill("引き継ぎコード欄", $" {member.UserId} ").Press(Key.Enter).WaitForHome().Restart().WaitForHome();
        var saved = SystemData.SystemSaveData;
        Assert.Equal((member.UserId, member.PublicId, "はなこ"), (saved.ZorpId, saved.PublicId, saved.NickName));
        Assert.NotEmpty(saved.StreamingToken);
    }

    [Fact]
    public void DeletionFailsWithoutLossOrElseEndsTheAccountOnEveryMachine()
    {
        using var app = Journey.AsNewMember();
        using var elsewhere = new Journey(app.Service, equip: _ => app.Member!.SaveAccount("たろう"));
        app.Tap("メニュー").Tap("プロフィール");
        app.Service.Faults.Fail("DeleteMember");
        app.Tap("アカウントを削除").Tap("はい").WaitFor("アカウント削除に失敗しました").Tap("閉じる");
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "sysdata.dat")));

        app.Service.Faults.Clear();
        app.Tap("アカウントを削除").Tap("はい").WaitFor("アカウントを削除しました").Tap("閉じる").WaitFor("はじめる");
        Assert.False(LoginManager.IsLoggedIn || File.Exists(Path.Combine(app.DataFolder, "sysdata.dat")));
        app.Tap("データを引き継ぐ").Fill("引き継ぎコード欄", app.Member!.UserId).Tap("引き継ぐ").WaitFor(TakeoverFailed).Tap("閉じる");
        app.Tap("キャンセル").Register("じろう");
        Assert.Equal(ViewType.ViewHome, MainScreen.Current.Navigator.currentPage.viewType);

        elsewhere.WaitFor("アカウントが見つかりません").Tap("はい").WaitFor("はじめる");
    }
}

/*
 * Runs a registration as a state machine. A tap on the button checks the form, and from then on
 * OnFrame starts one API call per "Pre" state: account, profile, streaming token. Each call's
 * handler turns the report into the next state, which GoOn stores after closing the executor.
 * Answers go straight into the shared save data, which is written to disk at the end, before the
 * main view opens. Failures lead through PreReturnUserInputing back to the form.
 */
using TolvSmph.ServerApi;
using static TolvSmph.RegisterInfoField;

namespace TolvSmph;

/// <summary>Registers a new member: checks the form, creates the account, uploads the profile and saves it all.</summary>
public sealed class InitRegister(InitialViewManager viewManager, LoadingSplash loadingSplash) : SpriteLoader
{
    /// <summary>
    /// OnFrame acts on the "Pre" states, RegisteredZorpId and TransitToMainView. CreatingZorpId,
    /// UpdatingZorpId and PublishingStreamingToken have no case there and last until the handler of
    /// the call in progress replaces them.
    /// </summary>
    public enum State
    {
        UserInputing, PreCreateZorpId, CreatingZorpId, PreUpdateZorpId, UpdatingZorpId, PrePublishStreamingToken,
        PublishingStreamingToken, PreReturnUserInputing, RegisteredZorpId, TransitToMainView = 10,
    }

    /// <summary>
    /// The flags can be combined: a form with a faulty nickname length and an incomplete date gets
    /// both pieces of advice, in the order of this table.
    /// </summary>
    static readonly (ValidationResultCode Flag, string Advice)[] Advices =
    [
        (ValidationResultCode.IncorrectNicknameHasHalfChar, "\n\nニックネームは全角のみ使用できます。"),
        (ValidationResultCode.IncorrectNicknameCharCount, "\n\nニックネームは1〜8文字で\n入力してください。"),
        (ValidationResultCode.IncorrectDateValue, "\n\n生年月日を登録する場合は “年、月、日”\n全ての項目を入力する必要があります。"),
    ];

    internal readonly RegisterInfoField registerInfo = new();
    internal readonly UserReportSender userReportSender = new();
    /// <summary>
    /// The layout adds one arrow for each picker, so the form has to be built before ResetResources
    /// goes through the list.
    /// </summary>
    internal readonly List<Image> arrowImageList = [];
    internal Image baseImage = null!;

    ExecLinkMirevoIdByZorp execLinkZorpId = null!;
    ExecUpdateMirevoMemberInfoByZorp execUpdateZorpId = null!;
    ExecPublishMusicStreamingToken execPublishStreamingToken = null!;
    State state;
    /// <summary>
    /// Counts repeated attempts to create the account within one submission. OnTouchOkButton sets
    /// it back to zero.
    /// </summary>
    int createIdRetryCount;

    static SystemSaveData Saved => SystemData.SystemSaveData;

    public override void ResetResources()
    {
        spriteResourceManager.Add(baseImage, "Texture/Initialize/Vantle_NEWUSERREGIST_BG2");
        arrowImageList.ForEach(arrow => spriteResourceManager.Add(arrow, "Texture/Initialize/Vantle_NEWUSERREGIST_TRIANGLE"));
    }

    public void OnTouchOkButton()
    {
        if (state != State.UserInputing)
            return;
        // Zero means a valid form. Any other value is a set of flags, which the pattern captures
        // for the refusal. The state is still UserInputing then, so the member can correct the
        // form at once.
        if (registerInfo.ValidateRegisterInfoRetInt() is not 0 and var flags)
        {
            Refuse(flags);
            return;
        }
        loadingSplash.Enable();
        (createIdRetryCount, state) = (0, State.PreCreateZorpId);
    }

    /// <summary>
    /// Arguments are evaluated before the call, so each Take method reads its answer before GoOn
    /// closes the executor.
    /// </summary>
    protected override void OnCreate()
    {
        execLinkZorpId = Owner.AddExecutor<ExecLinkMirevoIdByZorp>(report => GoOn(execLinkZorpId, TakeAccount(report)));
        execUpdateZorpId =
            Owner.AddExecutor<ExecUpdateMirevoMemberInfoByZorp>(report => GoOn(execUpdateZorpId, TakeProfile(report)));
        execPublishStreamingToken =
            Owner.AddExecutor<ExecPublishMusicStreamingToken>(report => GoOn(execPublishStreamingToken, TakeToken(report)));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clears the entries whenever the page is switched off, so the form is empty when it is
        // shown again.
        registerInfo.Clear();
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            // A retry comes through here again, so the request is filled anew for each attempt.
            case State.PreCreateZorpId:
                execLinkZorpId.SetRequestData(registerInfo.InputBirthDate);
                // The waiting state is entered only if the call has started. Otherwise Fail shows
                // the error and supplies the state that leads back to the form.
                state = execLinkZorpId.StartApi() ? State.CreatingZorpId : Fail(nameof(LinkMirevoIdByZorp), "");
                break;
            case State.PreUpdateZorpId:
                execUpdateZorpId.SetRequestData(
                    registerInfo.InputNickname, registerInfo.InputBirthDate, registerInfo.InputSexCode,
                    registerInfo.InputDivCode);
                state = execUpdateZorpId.StartApi() ? State.UpdatingZorpId : Fail("UpdateMirevoMemberInfoByZorp", "UP");
                break;
            case State.PrePublishStreamingToken:
                execPublishStreamingToken.SetRequestData();
                state = execPublishStreamingToken.StartApi()
                    ? State.PublishingStreamingToken
                    : Fail("PublishMusicStreamingToken", "ST");
                break;
            case State.PreReturnUserInputing:
                ReturnToForm();
                break;
            // The member goes on to the main view even if the file could not be written, because
            // Save reports that itself and the account is usable in this session.
            case State.RegisteredZorpId:
                Save();
                state = State.TransitToMainView;
                break;
            case State.TransitToMainView:
                ReturnToForm();
                viewManager.ProceedToMainView();
                break;
        }
    }

    /// <summary>
    /// Saves the profile as the server returned it, not as it was typed into the form.
    /// </summary>
    static State TakeProfile(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
            return Fail("UpdateMirevoMemberInfoByZorp", "UP", report.StatusCode);
        var n = report.RequestNumber;
        (Saved.NickName, Saved.BirthDate) =
            (ExecUpdateMirevoMemberInfoByZorp.AnswerOf(n).Profile.m_nickname, ExecUpdateMirevoMemberInfoByZorp.AnswerOf(n).Profile.m_birthdate);
        (Saved.DivCode, Saved.SexCode) = (ExecUpdateMirevoMemberInfoByZorp.AnswerOf(n).Profile.m_divCode, ExecUpdateMirevoMemberInfoByZorp.AnswerOf(n).Profile.m_sexCode);
        return State.PrePublishStreamingToken;
    }

    static State TakeToken(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
            return Fail("PublishMusicStreamingToken", "ST", report.StatusCode);
        Saved.StreamingToken = ExecPublishMusicStreamingToken.AnswerOf(report.RequestNumber).MusicStreamingToken;
        return State.RegisteredZorpId;
    }

    /// <summary>
    /// Logs and shows the failure and returns the next state, so callers can use it as a value. The
    /// step and the status make up the code in the message: "ST" with status 12 reads
    /// "(error:ST12)". Creating the account passes an empty step, and a call that never started has
    /// the default status.
    /// </summary>
    static State Fail(string api, string step, uint status = ApiCommon.StatusCode_NotInitialized)
    {
        Log.Error($"{api} failed.:{status}");
        DialogCommon.ShowError($"登録に失敗しました。\nご不便をおかけしますが、しばらく経ってから登録をお願いします。\n(error:{step}{status})");
        return State.PreReturnUserInputing;
    }

    // The account exists by now, and without the file only its code leads back to it.
    static void Save()
    {
        if (!SystemData.SaveSystemSaveData())
        {
            Log.Error("Save system data failed.");
            DialogCommon.ShowError($"登録は完了しましたが、\nセーブデータの保存に失敗しました\n次回の起動に備えて\n引き継ぎコードを控えてください\n\n{Saved.ZorpId}");
        }
        // Failing to write this second file is only logged, as opposed to the system save data,
        // whose loss would cost the member the code.
        if (!SystemData.SaveSystemRecData())
            Log.Error("Save system rec data failed.");
    }

    /// <summary>
    /// Only CreateZorpIdError is worth another attempt; other failures end the registration. The
    /// limit is compared before the count is raised, so a maximum of 3 allows the first attempt and
    /// three retries, four calls in all.
    /// </summary>
    State TakeAccount(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
        {
            Saved.ZorpId = LoginManager.UserCode = ExecLinkMirevoIdByZorp.AnswerOf(report.RequestNumber).ZorpId;
            Saved.PublicId = ExecLinkMirevoIdByZorp.AnswerOf(report.RequestNumber).Login.PublicId;
            LoginManager.AuthToken = ExecLinkMirevoIdByZorp.AnswerOf(report.RequestNumber).Login.AuthToken;
            return State.PreUpdateZorpId;
        }
        if (report.StatusCode != LinkMirevoIdByZorp.StatusCode_CreateZorpIdError)
            return Fail(nameof(LinkMirevoIdByZorp), "", report.StatusCode);
        if (createIdRetryCount == SystemData.MaxRetryCreateZorpId)
        {
            Log.Error("LinkMirevoIdByZorp failed (retry).");
            return State.PreReturnUserInputing;
        }
        Log.Info($"LinkMirevoIdByZorp retry ({++createIdRetryCount})");
        return State.PreCreateZorpId;
    }

    /// <summary>
    /// Closing comes before the state change, so the executor is already closed when OnFrame acts
    /// on the next state, which may start the same one again for a retry.
    /// </summary>
    void GoOn(ApiExecutor finished, State next)
    {
        finished.CloseExecutor();
        state = next;
    }

    /// <summary>
    /// Used after success as well as failure, so that the splash is gone and the form is ready
    /// should the page be shown again.
    /// </summary>
    void ReturnToForm()
    {
        loadingSplash.Disable();
        state = State.UserInputing;
    }

    /// <summary>
    /// Reports the refused entries together with the flags, then shows the common sentence followed
    /// by the advice for each flag that is set. A flag without an entry in the table adds nothing
    /// to the message.
    /// </summary>
    void Refuse(int flags)
    {
        var entry = new RegistUserInfo(
            registerInfo.InputNickname, registerInfo.InputSexCode, registerInfo.InputBirthDate, registerInfo.InputDivCode);
        SystemData.RequestSendRegistUserError(userReportSender, entry, $"Regist user error({flags})");
        var advice = Advices.Where(each => (flags & (int)each.Flag) != 0).Select(each => each.Advice);
        DialogCommon.ShowError("正しい情報を入力してください。" + string.Concat(advice));
    }

    /// <summary>What a refused form held.</summary>
    public sealed record RegistUserInfo(string nickname, int sexCode, string birthDate, string divCode);
}

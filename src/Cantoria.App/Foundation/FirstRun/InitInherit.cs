/*
 * Takes over an account through three API calls in a row: login, profile and streaming token.
 * Buttons only set the state, and OnFrame acts on it in a later frame. Each finished call starts
 * the next one from its own handler, until Save writes the answers to disk and requests the main
 * view. A failure at any step ends in ResetAndErrorDialog, which clears the login and gives the
 * form back.
 */
using System.Text.RegularExpressions;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Takes over an existing account by its ten-character code.</summary>
public sealed partial class InitInherit(InitialViewManager viewManager, LoadingSplash loadingSplash) : Component
{
    /// <summary>
    /// OnFrame has no case for ExecutingLogin, so frames do nothing while the calls run and the
    /// handlers alone lead out of it.
    /// </summary>
    public enum State { UserInputing, PreExecuteLogin, ExecutingLogin, TransitToInitMainView, TransitToMainView = 6 }

    /// <summary>
    /// These names go only into the log. The member sees one and the same message whichever step
    /// failed.
    /// </summary>
    const string LoginStep = "ZorpID check", ProfileStep = "Get member info", TokenStep = "Get streaming token";

    internal TextField inputfield = null!;

    ExecLogin execLogin = null!;
    ExecGetMirevoMemberInfo execGetMemberInfo = null!;
    ExecPublishMusicStreamingToken execPublishStreamingToken = null!;
    PluginParloResponseDataGetMirevoMemberInfoData memberInfo = null!;
    string publicId = "";
    State state;

    public void OnTouchStartOkButton() => Leave(State.PreExecuteLogin);

    public void OnTouchCancelButton() => Leave(State.TransitToInitMainView);

    /// <summary>
    /// The token request is filled once here and serves every attempt, whereas the login depends on
    /// the code that LogIn stores first.
    /// </summary>
    protected override void OnCreate()
    {
        execLogin = Add<ExecLogin>(LoginStep, TakeLogin);
        execGetMemberInfo = Add<ExecGetMirevoMemberInfo>(ProfileStep, TakeProfile);
        execPublishStreamingToken = Add<ExecPublishMusicStreamingToken>(TokenStep, Save);
        execPublishStreamingToken.SetRequestData();
    }

    // The page is invisible in the frame in which it is switched on, and could not keep the focus.
    protected override void OnEnable() => After(0, inputfield.Focus);

    /// <summary>
    /// Empties the field so that a code does not reappear when the page is next opened.
    /// </summary>
    protected override void OnDisable() => inputfield.Text = "";

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.PreExecuteLogin:
                LogIn(inputfield.Text.Trim());
                break;
            case State.TransitToInitMainView:
                ReturnToForm();
                viewManager.TransitTo(viewManager.mainPage);
                break;
            case State.TransitToMainView:
                ReturnToForm();
                viewManager.ProceedToMainView();
                break;
        }
    }

    /// <summary>
    /// Both anchors bind the whole text, so exactly ten ASCII letters or digits pass: "abc123XYZ0"
    /// does, while nine characters or a full-width digit do not.
    /// </summary>
    [GeneratedRegex(@"\A[a-zA-Z0-9]{10}\z")]
    private static partial Regex Code();

    /// <summary>
    /// Buttons count only while the form is waiting for input. A second tap, or a cancel during the
    /// calls, therefore leaves the running chain alone.
    /// </summary>
    void Leave(State next)
    {
        if (state == State.UserInputing)
            state = next;
    }

    /// <summary>
    /// Creates an executor whose success handler receives the request number, with which it looks
    /// up the answer. The handler runs before CloseExecutor, so the answer is read, and the next
    /// call started, while this executor is still open.
    /// </summary>
    T Add<T>(string step, Action<short> take) where T : ApiExecutor, new()
    {
        var executor = Owner.AddComponent<T>();
        executor.ApiFinished += report =>
        {
            if (report.IsSuccess)
                take(report.RequestNumber);
            else
                ResetAndErrorDialog($"{step}: not found / network error");
            executor.CloseExecutor();
        };
        return executor;
    }

    /// <summary>
    /// A call that could not be started is treated as a failure here, as the state would otherwise
    /// stay at ExecutingLogin and the form would stay locked.
    /// </summary>
    void Start(ApiExecutor executor, string step)
    {
        if (!executor.StartApi())
            ResetAndErrorDialog($"{step}: API error");
    }

    /// <summary>
    /// The state changes before the call starts, for two reasons: OnFrame would log in again in the
    /// next frame if it stayed at PreExecuteLogin, and a failed start sets UserInputing, which a
    /// later assignment would overwrite.
    /// </summary>
    void LogIn(string code)
    {
        if (!Code().IsMatch(code))
        {
            ResetAndErrorDialog($"{LoginStep}: Regex check failed");
            return;
        }
        (LoginManager.UserCode, state) = (code, State.ExecutingLogin);
        loadingSplash.Enable();
        Start(execLogin, LoginStep);
    }

    void TakeLogin(short n)
    {
        (LoginManager.AuthToken, publicId) = (ExecLogin.AnswerOf(n).AuthToken, ExecLogin.AnswerOf(n).PublicId);
        Start(execGetMemberInfo, ProfileStep);
    }

    /// <summary>
    /// The profile is only held here. It enters the save data in Save, once the token has arrived
    /// too, so a failed token call does not leave half an account there.
    /// </summary>
    void TakeProfile(short n)
    {
        memberInfo = ExecGetMirevoMemberInfo.AnswerOf(n).Profile;
        Start(execPublishStreamingToken, TokenStep);
    }

    void Save(short n)
    {
        var saved = SystemData.SystemSaveData;
        (saved.ZorpId, saved.PublicId) = (LoginManager.UserCode, publicId);
        saved.StreamingToken = ExecPublishMusicStreamingToken.AnswerOf(n).MusicStreamingToken;
        (saved.NickName, saved.SexCode) = (memberInfo.m_nickname, memberInfo.m_sexCode);
        (saved.BirthDate, saved.DivCode) = (memberInfo.m_birthdate, memberInfo.m_divCode);
        if (SystemData.SaveSystemSaveData())
            state = State.TransitToMainView;
        else
            ResetAndErrorDialog($"{ProfileStep}: info saving error");
    }

    void ReturnToForm()
    {
        loadingSplash.Disable();
        state = State.UserInputing;
    }

    /// <summary>
    /// Clears the code and the token because LogIn and TakeLogin store them before the chain is
    /// complete. It also serves a code that fails the pattern, when the splash has not been
    /// switched on yet.
    /// </summary>
    void ResetAndErrorDialog(string reason)
    {
        Log.Info($"[GRISK-Dev] {reason}");
        LoginManager.UserCode = LoginManager.AuthToken = "";
        ReturnToForm();
        DialogCommon.ShowError("データ引き継ぎに失敗しました。引き継ぎコード及び通信環境をご確認いただき、もう一度やり直してください。");
    }
}

/*
 * Fills the profile labels from the local save data whenever the component is enabled, and copies
 * the takeover code on request. ProfilePageLayout assigns the labels, which must be done before
 * the component is first enabled.
 */
namespace TolvSmph;

/// <summary>The profile panel: shows the stored profile and the takeover code, and copies the code.</summary>
public sealed class GetProfileInfo : Component
{
    const string Unregistered = "未登録";

    static readonly string[] genderStrings = [Unregistered, "男", "女"];

    internal Label nickname = null!, gender = null!, birthday = null!, place = null!, recoveryCode = null!;

    public void GetMemberInfo()
    {
        // Cleared first, so that a failed load leaves blanks and not the values of an earlier
        // visit.
        nickname.Text = gender.Text = birthday.Text = place.Text = recoveryCode.Text = "";
        if (!SystemData.LoadSystemSaveData())
            return;
        var saved = SystemData.SystemSaveData;
        (nickname.Text, recoveryCode.Text) = (saved.NickName, saved.ZorpId);
        gender.Text = genderStrings.ElementAtOrDefault(saved.SexCode) ?? Unregistered;
        // The placeholder is tested first, as it has eight characters too. 19991231 becomes
        // 1999/12/31, and text of another length a blank.
        birthday.Text = saved.BirthDate switch
        {
            RegisterInfoField.NoBirthDate => Unregistered,
            { Length: 8 } date => $"{date[..4]}/{date[4..6]}/{date[6..]}",
            _ => "",
        };
        var kind = DivCode.GetPrefName(saved.DivCode, out var prefecture);
        if (kind == DivCode.ReturnType.UndefinedCode)
            Log.Warning("[GRISK-Dev] セーブデータの地域コードが不正です");
        place.Text = kind == DivCode.ReturnType.NotProvided ? Unregistered : prefecture;
    }

    public void OnRecoveryCodeClicked()
    {
        Stage.Get<IWindow>().ClipboardText = SystemData.SystemSaveData.ZorpId;
        DialogCommon.ShowNotice("コピーしました");
    }

    protected override void OnEnable() => GetMemberInfo();
}

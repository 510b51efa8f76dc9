namespace Cantoria.Testing;

public static class TestMemberExtensions
{
    /// <summary>Leaves the account in the current stage's data folder, as a registration does.</summary>
    public static void SaveAccount(this TestMember member, string nickname)
    {
        var saved = SystemData.SystemSaveData;
        (saved.ZorpId, saved.PublicId, saved.StreamingToken) = (member.UserId, member.PublicId, member.StreamingToken);
        (saved.NickName, saved.SexCode, saved.DivCode, saved.BirthDate) = (nickname, 1, "13", "19900102");
        SystemData.SaveSystemSaveData();
    }
}

namespace Cantoria.Realtime;

/// <summary>The first byte of a <see cref="Message"/>.</summary>
enum MessageKind : byte
{
    // From the relay.
    Welcome = 1,
    Entered,
    Refused,
    Left,
    MemberEntered,
    MemberLeft,

    // To the relay.
    Enter = 0x20,
    Leave,
    ShowPictures,
    HidePictures,

    /// <summary>Says nothing; being sealed with the login's key, it shows that the sender holds it.</summary>
    Proof,

    // From member to member.
    Data = 0x40,
    Audio,
    Picture,
}

namespace TolvSmph;

/// <summary>Why an encrypted file did not load. Start-up shows the number to the member.</summary>
public enum LoadError
{
    None = 0,
    NotSetUp = 1000,
    Unreadable = 1001,
    EmptyFile = 1002,
    Undecryptable = 1006,
    EmptyContent = 1007,
    NotUtf8 = 1009,
    NotJson = 1012,
    NoObject = 1013,
}

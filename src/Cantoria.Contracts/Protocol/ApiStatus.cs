namespace Cantoria.Contracts;

/// <summary>The outcome of a request: four ASCII digits, the first in the most significant byte.</summary>
public enum ApiStatus : uint
{
    Success = 0x30303030,
    InvalidParameter = 0x31303030,
    AuthTokenErrorAI = 0x31303031,
    UnknownMember = 0x31303032,
    CountExceeded = 0x31303035,
    AuthTokenError = 0x31303036,
    TooManyAttempts = 0x31303037,
    NotInitialized = 0x32303030,
    CreateZorpIdError = 0x32303031,
    UnknownError = 0x39393939,
}

namespace Cantoria.Contracts;

/// <summary>The one-byte flags of the service's records.</summary>
public static class Flag
{
    public static byte Of(bool value) => value ? (byte)1 : (byte)0;
}

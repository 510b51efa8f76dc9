namespace Cantoria.Contracts;

/// <summary>A date and time on the service's clock.</summary>
public readonly record struct PluginParloTimeFromYearToSecond(
    ushort m_year, byte m_month, byte m_day, byte m_hour, byte m_minute, byte m_second)
{
    public static PluginParloTimeFromYearToSecond From(DateTime time) =>
        new((ushort)time.Year, (byte)time.Month, (byte)time.Day, (byte)time.Hour, (byte)time.Minute, (byte)time.Second);
}

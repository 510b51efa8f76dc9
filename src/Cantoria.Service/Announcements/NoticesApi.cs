using Cantoria.Service.Operation;

namespace Cantoria.Service.Announcements;

/// <summary>The operator's notices and board messages. Apps sort out which of them are current.</summary>
sealed class NoticesApi(OperatorFile file, TimeProvider time)
{
    public Reply<Bulletin<PluginParloResponseDataGetNewsMessage>> Notices(
        PluginParloRequestDataGetNewsMessageList request, ApiCall call) =>
        BulletinOf("notices", notice => new PluginParloResponseDataGetNewsMessage(
            ServiceCalendar.Digits(notice.Start),
            ServiceCalendar.Digits(notice.End),
            notice.Title,
            m_short: notice.Text,
            m_long: notice.Details == "" ? "" : $"{notice.Text}\n{notice.Details}"));

    public Reply<Bulletin<PluginParloResponseDataGetMessageBoardEntry>> Board(
        PluginParloRequestDataGetMessageBoard request, ApiCall call) =>
        BulletinOf("board", message => new PluginParloResponseDataGetMessageBoardEntry(
            ServiceCalendar.Digits(message.Start), ServiceCalendar.Digits(message.End), message.Title, message.Text));

    Bulletin<TEntry> BulletinOf<TEntry>(string section, Converter<Notice, TEntry> toEntry)
    {
        var notices = file.Section<Notice[]>(section);
        var now = time.LocalNow;

        // Only what can be read now counts as news: one written in advance lights the mark when it appears.
        var renewal = notices.Where(notice => notice.Start < now && !(notice.End <= now)).Max(notice => notice.Start);
        return new(ServiceCalendar.Digits(renewal), Array.ConvertAll(notices, toEntry));
    }
}

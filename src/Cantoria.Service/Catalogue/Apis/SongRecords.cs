namespace Cantoria.Service.Catalogue;

/// <summary>A song as the records that many answers share.</summary>
static class SongRecords
{
    /// <summary>Every song of the catalogue can be streamed.</summary>
    public const byte Streamable = 1;

    extension(Song song)
    {
        public byte LyricsFlag => Flag.Of(song.Summary.Lyrics != "");

        public uint PlayTime => (uint)song.Summary.Seconds;

        public PluginParloArtist ToArtist() => new(song.ArtistCode, song.Artist);

        public PluginParloContents ToContents() =>
            new(song.ContentsId, song.RequestNo, song.LyricsFlag, Streamable,
                m_contentsName: song.Title, m_tieUp: song.Credits.TieUp);

        /// <summary>One record for each mix, made from its contents id and its duet type.</summary>
        public T[] Mixes<T>(Func<ulong, byte, T> record) =>
            [.. song.Summary.Variants.Select(variant => record(song.ContentsIdOf(variant), (byte)variant))];
    }

    extension<T>(PagedAnswer<T> page)
    {
        public PagedAnswer<TRecord> Select<TRecord>(Func<T, TRecord> record) =>
            new(page.PageInfo, [.. page.Items.Select(record)]);
    }

    extension(Paging paging)
    {
        public PagedAnswer<T> Of<T>(IReadOnlyList<T> all) =>
            new(paging.Info(all.Count), [.. all.Skip(paging.Skip).Take(paging.Take(all.Count))]);
    }

    /// <summary>Answers a page, unless the caller asks for page 0, an empty one or one beyond all reason.</summary>
    public static Reply<T> Paged<T>(uint page, uint size, Func<Paging, T> answer) where T : class =>
        new Paging(page, size) is { IsValid: true, Size: <= 5000 } paging ? answer(paging) : ApiStatus.InvalidParameter;
}

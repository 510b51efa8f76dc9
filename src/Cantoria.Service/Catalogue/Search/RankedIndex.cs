namespace Cantoria.Service.Catalogue;

/// <summary>A searchable set of items, given in name order, whose hits can be paged in any <see cref="SearchOrder"/>.</summary>
sealed class RankedIndex<T>(T[] items, Func<T, string> textOf, Func<T, IEnumerable<Song>> songsOf)
{
    const int EntryBits = 24, RelevanceBits = 8;

    readonly TextIndex texts = new([.. items.AsParallel().AsOrdered().Select(textOf)]);
    readonly uint[] releases = [.. items.Select(item => (uint)songsOf(item).Max(song => song.Released.ToUnixTimeSeconds()))];
    readonly uint[] plays = new uint[items.Length];
    readonly Dictionary<int, int> entryOfSong = items.Index()
        .SelectMany(entry => songsOf(entry.Item).Select(song => KeyValuePair.Create(song.Id, entry.Index)))
        .ToDictionary();

    public void CountPlays(PlayCount count)
    {
        if (entryOfSong.TryGetValue(count.SongId, out var entry))
            Interlocked.Add(ref plays[entry], count.Plays);
    }

    /// <summary>The indexed text of the item that the song belongs to.</summary>
    public string TextOf(Song song) => texts[entryOfSong[song.Id]];

    public PagedAnswer<T> Search(Keyword keyword, SearchOrder order, Paging paging) => Match(keyword, order, paging).Page;

    /// <summary>Looks for the whole phrase, and where no item holds it, for its words; also tells which it found.</summary>
    public (PagedAnswer<T> Page, string[] Terms) Match(Keyword keyword, SearchOrder order, Paging paging)
    {
        PagedAnswer<T> Find(params string[] terms) =>
            Best(paging, texts.Find(terms).Select(hit => Key(order, hit.Entry, hit.Relevance)));

        var page = Find(keyword.Phrase);
        return page.PageInfo.m_dataCount == 0 && keyword.Words.Length > 1
            ? (Find(keyword.Words), keyword.Words)
            : (page, [keyword.Phrase]);
    }

    /// <summary>Orders the items that the songs belong to.</summary>
    public PagedAnswer<T> Sort(IEnumerable<Song> songs, SearchOrder order, Paging paging) =>
        Best(paging, songs.Select(song => Key(order, entryOfSong[song.Id], relevance: 0)));

    /// <summary>The items that the keyword would have found but for a slip or two, the closest first.</summary>
    public T[] NearMisses(Keyword keyword, int count)
    {
        var typo = new Typo(keyword.Phrase);
        var keys = typo.Pieces.SelectMany(piece => texts.Find(piece)).Select(hit => hit.Entry).Distinct()
            .Select(entry => (Entry: entry, Distance: typo.DistanceTo(texts[entry])))
            .Where(miss => miss.Distance is not null)
            .Select(miss => Key(SearchOrder.Relevance, miss.Entry, miss.Distance!.Value));
        return Best(new Paging(1, (uint)count), keys).Items;
    }

    // One number that sorts the whole way: by the order asked for, then by the next best measure, then by name.
    ulong Key(SearchOrder order, int entry, int relevance) => (uint)entry | order switch
    {
        SearchOrder.Name => 0,
        SearchOrder.Popularity => ((ulong)~plays[entry] << RelevanceBits | (byte)relevance) << EntryBits,
        SearchOrder.NewRelease => ((ulong)~releases[entry] << RelevanceBits | (byte)relevance) << EntryBits,
        _ => ((ulong)(byte)relevance << 32 | ~plays[entry]) << EntryBits,
    };

    /// <summary>Keeps the lowest keys up to the page's end, without sorting all the hits.</summary>
    PagedAnswer<T> Best(Paging paging, IEnumerable<ulong> keys)
    {
        var worstFirst = new PriorityQueue<int, ulong>();
        var (total, wanted) = (0, (long)paging.Skip + paging.Size);
        foreach (var key in keys)
        {
            var entry = (int)(key & ((1 << EntryBits) - 1));
            if (total++ < wanted)
                worstFirst.Enqueue(entry, ~key);
            else
                worstFirst.EnqueueDequeue(entry, ~key);
        }

        var page = new T[Math.Max(0, worstFirst.Count - paging.Skip)];
        for (var i = page.Length - 1; i >= 0; i--)
            page[i] = items[worstFirst.Dequeue()];
        return new(paging.Info(total), page);
    }
}

/*
 * Pins down the forms in which members exchange data: the XML of a metadata packet, the cutting of
 * text into chunks, and the JSON of a song's details. The XML tests write a packet with PacketXml
 * and read the same bytes back, one of them also comparing the element names with the rows of
 * Layouts. The JSON tests do the same with RoomJson, and feed it irregular input too. The last
 * test covers the shortening of long names to a size in bytes.
 */
using System.Text;
using System.Xml.Linq;
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace Cantoria.App.Tests.OnlineTransport;

public class WireFormatTests
{
    /// <summary>
    /// A row pairs a nested class with its expected form: family, colon, type name, then the
    /// element names in order. IDExchangeMetadata has no family, hence the bare colon in front.
    /// </summary>
    public static TheoryData<string, string> Layouts => new()
    {
        { "ParentProtocol+MetadataRoomDataChange", "Parent:MetadataRoomDataChange RId TId MSG ID TAG v vIdx vCnt" },
        { "ParentProtocol+MetadataSendRoomData", "Parent:MetadataSendRoomData RId TId MSG d dIdx dCnt dTAG dID" },
        { "ParentProtocol+MetadataACK", "Parent:MetadataACK RId TId MSG useDefault" },
        { "BookingListProtocol+MetadataACK", "Booking:MetadataACK RId TId message" },
        { "BookingListProtocol+MetadataRequestSkip", "Booking:MetadataRequestSkip RId TId message listIndex" },
        {
            "KaraokeStartProtocol+MetadataIsKaraokeReadyResponse",
            "KaraokeStart:MetadataIsKaraokeReadyResponse RId TId message IsReady"
        },
        { "UserIdExchangeProtocol+IDExchangeMetadata", ":IDExchangeMetadata RId TId ShouldResponse SenderUserId" },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void AMessageTravelsUnderItsFamilyWithItsMembersInOrder(string className, string layout)
    {
        // Reflection joins a nested class to its outer one with a plus sign. A name that is not
        // found gives null, which fails at CreateInstance.
        var type = typeof(VoipController).Assembly.GetType($"TolvSmph.OnlineKaraoke.{className}")!;

        var bytes = PacketXml.Write(new() { messages = [(VoipController.MetadataMessage)Activator.CreateInstance(type)!] });

        // The packet has to begin with the three bytes of the UTF-8 byte order mark.
        Assert.Equal(Encoding.UTF8.Preamble, bytes.AsSpan(0, 3));
        var message = XDocument.Load(new MemoryStream(bytes))
            .Element("MetadataPacket")!.Element("messages")!.Element("MetadataMessage")!;
        // The type attribute reads prefix:Name or just Name. The writer may pick any prefix, so
        // the family is taken from the namespace behind it.
        var typeName = message.Attributes().Single(attribute => attribute.Name.LocalName == "type").Value.Split(':');
        var family = typeName.Length == 2 ? message.GetNamespaceOfPrefix(typeName[0]) : null;
        var members = message.Elements().Select(member => member.Name.LocalName);
        Assert.Equal(layout, $"{family}:{typeName[^1]} {string.Join(' ', members)}");
        // Two families have a MetadataACK, so getting the right class back also shows that the
        // reader heeds the namespace.
        Assert.IsType(type, Assert.Single(PacketXml.Read(bytes, bytes.Length).messages!));
    }

    /// <summary>
    /// Plain XML handling would spoil these: blank text may be dropped, a parser turns an unescaped
    /// CR LF into LF, and XML 1.0 does not allow U+0001.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData(" <a>&amp;\r\n\u0001🎤 ")]
    public void ATextArrivesAsItWasWritten(string text)
    {
        var bytes = PacketXml.Write(new() { messages = [new ParentProtocol.MetadataRoomDataChange { value = text }] });

        var message = PacketXml.Read(bytes, bytes.Length).messages![0];
        Assert.Equal(text, Assert.IsType<ParentProtocol.MetadataRoomDataChange>(message).value);
    }

    /// <summary>
    /// Sizes count bytes, at most 512 to a chunk. After 511 letters the three bytes of あ no longer
    /// fit, so the character moves whole into the next chunk; an empty text gives no chunk at all.
    /// </summary>
    [Theory]
    [InlineData(0, "", new int[0])]
    [InlineData(512, "", new[] { 512 })]
    [InlineData(600, "", new[] { 512, 88 })]
    [InlineData(511, "あ", new[] { 511, 3 })]
    public void ChunksEndBetweenCharacters(int letters, string tail, int[] sizes) =>
        Assert.Equal(sizes, Utf8Text.Split(new string('a', letters) + tail, 512).Select(Encoding.UTF8.GetByteCount));

    [Fact]
    public void SongInfoIsWrittenUnderItsShortKeysAndReadBack()
    {
        // The codes and contents ids are hexadecimal text: 1F4 is 500 and A is 10. The guide vocal
        // values become two parallel arrays in key order, although 3 is set before 1 below.
        const string json = """
            {"_rN":"1000-01","_lA":"1F4","_sN":"さくら","_aN":"","_uL":1,"_dC":"FFFFFFFFFFFFFFFF","_gV":"0","_oV":"A",
            "_sM":2,"_mT":1,"_k":-3,"_oK":2,"_gvK":[1,3],"_gvV":[10,30]}
            """;
        var info = new PrepareKaraokeInfo
        {
            RequestNo = "1000-01",
            LegacyArtistCode = 500,
            SongName = "さくら",
            UseLegacyContentsInfo = true,
            DefaultContentsId = ulong.MaxValue,
            OriginalVideoContentsId = 10,
            ScoringMode = KaraokeManager.KaraokeMode.Scoring,
            MusicType = SongDetail.MusicType.GuideVocal,
            Key = -3,
            OriginalKey = 2,
            GuideVocalValues = { [3] = 30, [1] = 10 },
        };

        Assert.Equal(json.ReplaceLineEndings(""), RoomJson.Write(info));
        Assert.Equivalent(info, RoomJson.Read<PrepareKaraokeInfo>(json));
    }

    [Fact]
    public void SongInfoIsReadLeniently()
    {
        // A 0x prefix is accepted, empty text counts as 0, any 2 as true, and a missing name as
        // empty. Of the two values for key 1 the first, 5, stays, and key 3 is dropped because it
        // has no value.
        var info = RoomJson.Read<PrepareKaraokeInfo>("""{"_dC":"0x1f","_gV":"","_uL":2,"_gvK":[1,1,2,3],"_gvV":[5,6,7]}""")!;

        Assert.Equal((31ul, 0ul), (info.DefaultContentsId, info.GuideVocalContentsId));
        Assert.Equal((true, ""), (info.UseLegacyContentsInfo, info.SongName));
        Assert.Equal([new(1, 5), new(2, 7)], info.GuideVocalValues.ToList());
    }

    /// <summary>
    /// The limit of 300 is in bytes. 181 and 180 are 61 too many, and each gives up 31; 200 and 150
    /// are 50 too many, and the title alone gives them up. The 120 letters あ take 360 bytes, and
    /// beside an artist of 10 there is room for 290, which holds 96 whole letters.
    /// </summary>
    [Theory]
    [InlineData('a', 200, 100, 200, 100)]
    [InlineData('a', 100, 250, 100, 200)]
    [InlineData('a', 250, 100, 200, 100)]
    [InlineData('a', 200, 150, 150, 150)]
    [InlineData('a', 180, 180, 150, 150)]
    [InlineData('a', 181, 180, 150, 149)]
    [InlineData('a', 160, 500, 0, 300)]
    [InlineData('あ', 120, 10, 96, 10)]
    public void LongNamesGiveUpTheirExcessAndThePairNeverExceedsItsSize(char titleLetter, int title, int artist, int cutTitle, int cutArtist)
    {
        var info = new PrepareKaraokeInfo { SongName = new(titleLetter, title), ArtistName = new('b', artist) };

        var cut = info.WithNamesCutTo(300);

        Assert.Equal((cutTitle, cutArtist), (cut.SongName.Length, cut.ArtistName.Length));
        // The cut names belong to a copy; the song info passed in keeps its full names.
        Assert.Equal((title, artist), (info.SongName.Length, info.ArtistName.Length));
    }
}

using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Message packets as the UTF-8 XML that travels.</summary>
static class PacketXml
{
    const int MaxCharacters = 64 * 1024;

    // Building a serializer generates code that is never unloaded, so the process shares one.
    static readonly Lazy<XmlSerializer> Serializer = new(() => new XmlSerializer(
        typeof(VoipController.MetadataPacket),
        [.. typeof(PacketXml).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(VoipController.MetadataMessage)))]));

    // Whatever a member types has to arrive as typed, control characters and line ends included.
    static readonly XmlWriterSettings Writing = new()
    {
        Encoding = Encoding.UTF8,
        CheckCharacters = false,
        NewLineHandling = NewLineHandling.Entitize,
    };

    static readonly XmlReaderSettings Reading = new()
    {
        CheckCharacters = false,
        DtdProcessing = DtdProcessing.Prohibit,
        MaxCharactersInDocument = MaxCharacters,
    };

    /// <exception cref="InvalidOperationException">A text holds half a surrogate pair.</exception>
    public static byte[] Write(VoipController.MetadataPacket packet)
    {
        using var bytes = new MemoryStream();
        using (var writer = XmlWriter.Create(bytes, Writing))
            Serializer.Value.Serialize(writer, packet);
        return bytes.ToArray();
    }

    /// <exception cref="InvalidOperationException">The bytes are no packet.</exception>
    /// <exception cref="XmlException">The bytes are not even text.</exception>
    public static VoipController.MetadataPacket Read(byte[] data, int size)
    {
        using var reader = XmlReader.Create(new MemoryStream(data, 0, size), Reading);
        return Serializer.Value.Deserialize(reader) as VoipController.MetadataPacket ?? new();
    }
}

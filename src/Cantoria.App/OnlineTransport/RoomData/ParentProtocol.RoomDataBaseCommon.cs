/*
 * Keeps the replicated items in a registry by tag and moves their content between text chunks and
 * the items. Constructing an item registers it; ApplyTransfer and ApplyChange find it by tag, join
 * the chunks and hand the text to its overrides, while GetTransferMetadata cuts the content up for
 * a newcomer. The parent sends Digest with its commits, and members compare it with their own.
 */
using System.Security.Cryptography;
using System.Text;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class ParentProtocol
{
    /// <summary>An item of which every member holds a copy. Making one registers it under its tag.</summary>
    public abstract class RoomDataBaseCommon
    {
        const int DigestBytes = 8;

        protected RoomDataBaseCommon(RoomDataTags tag)
        {
            Tag = (int)tag;
            // A second item with the same tag takes the place of the first.
            mData[Tag] = this;
        }

        public int Tag { get; }

        /// <summary>Nothing has been applied since the item was made or cleared.</summary>
        public bool IsDefault { get; protected set; } = true;

        /// <summary>The content as it travels.</summary>
        protected abstract string SerializedValue { get; }

        protected abstract string SerializedDefault { get; }

        static OrderedDictionary<int, RoomDataBaseCommon> mData => Stage.Local<Registry>().Items;

        /// <summary>
        /// A snapshot, because Clear raises DataChanged and a handler that makes an item would
        /// break an enumeration of the registry itself.
        /// </summary>
        public static IReadOnlyList<RoomDataBaseCommon> GetAllData() => [.. mData.Values];

        public static bool CheckAllDefault() => mData.Values.All(item => item.IsDefault);

        public static void ClearAll()
        {
            foreach (var item in GetAllData())
                item.Clear();
        }

        /// <summary>
        /// Chunks must come in order, as only the joined text is readable JSON. A tag without an
        /// item is ignored.
        /// </summary>
        public static void ApplyTransfer(int tag, IEnumerable<string> texts) =>
            mData.GetValueOrDefault(tag)?.OnApplyTransfer(string.Concat(texts));

        public static void ApplyChange(int tag, IEnumerable<string> texts) =>
            mData.GetValueOrDefault(tag)?.OnApplyChange(string.Concat(texts));

        /// <summary>A fingerprint of all content. An item with its default content counts like one that was never made.</summary>
        public static string Digest()
        {
            // Sorted by tag, since members may have made their items in different orders and equal
            // content must give equal digests.
            var contents = mData.Values.OrderBy(item => item.Tag)
                .Where(item => item.SerializedValue != item.SerializedDefault)
                .Select(item => item.SerializedValue);
            // Eight bytes of the hash become 16 hex digits.
            return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', contents))), 0, DigestBytes);
        }

        /// <summary>
        /// Index, count and transaction id stay unset here, because UpdateCopy numbers the chunks
        /// across all items.
        /// </summary>
        public IEnumerable<MetadataSendRoomData> GetTransferMetadata(int targetRequestIdentifier) =>
            SplitSerializedString(SerializedValue).Select(chunk => new MetadataSendRoomData
            {
                data = chunk,
                roomDataTag = Tag,
                TargetRequestIdentifier = targetRequestIdentifier,
            });

        public abstract void Clear();

        protected static List<string> SplitSerializedString(string text) => Utf8Text.Split(text, ChunkSize);

        protected abstract void OnApplyTransfer(string text);

        protected abstract void OnApplyChange(string text);

        sealed class Registry
        {
            public OrderedDictionary<int, RoomDataBaseCommon> Items { get; } = [];
        }
    }
}

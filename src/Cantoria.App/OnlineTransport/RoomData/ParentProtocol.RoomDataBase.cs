namespace TolvSmph.OnlineKaraoke;

public sealed partial class ParentProtocol
{
    /// <summary>A replicated value and the changes to it, both travelling as JSON. What cannot be read changes nothing.</summary>
    public abstract class RoomDataBase<TValue, TChange>(RoomDataTags tag, TValue defaultValue) : RoomDataBaseCommon(tag)
        where TValue : class
        where TChange : class
    {
        public event Action<TValue>? DataChanged;

        public TValue DefaultValue { get; } = defaultValue;

        public TValue Value { get; private set; } = defaultValue;

        protected override string SerializedValue => RoomJson.Write(Value);

        protected override string SerializedDefault => field ??= RoomJson.Write(DefaultValue);

        /// <summary>Asks for a change, which only the parent can do. <see cref="Value"/> follows at the commit.</summary>
        public bool RequestChange(TChange change) =>
            Instance.RequestRoomDataChange(SplitSerializedString(RoomJson.Write(change)), Tag);

        public override void Clear() => Set(DefaultValue, isDefault: true);

        /// <summary>The new content that a change makes of <see cref="Value"/>, which itself stays untouched.</summary>
        protected abstract TValue ApplyChange(TChange change);

        protected override void OnApplyTransfer(string text)
        {
            if (RoomJson.Read<TValue>(text) is { } value)
                Set(value, isDefault: false);
        }

        protected override void OnApplyChange(string text)
        {
            if (RoomJson.Read<TChange>(text) is { } change)
                Set(ApplyChange(change), isDefault: false);
        }

        void Set(TValue value, bool isDefault)
        {
            Value = value;
            IsDefault = isDefault;
            DataChanged?.Invoke(value);
        }
    }
}

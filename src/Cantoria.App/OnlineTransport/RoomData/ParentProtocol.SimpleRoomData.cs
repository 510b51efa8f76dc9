namespace TolvSmph.OnlineKaraoke;

public sealed partial class ParentProtocol
{
    /// <summary>A replicated value whose every change is its whole new content.</summary>
    public abstract class SimpleRoomData<T>(RoomDataTags tag, T defaultValue) : RoomDataBase<T, T>(tag, defaultValue)
        where T : class
    {
        protected override T ApplyChange(T change) => change;
    }
}

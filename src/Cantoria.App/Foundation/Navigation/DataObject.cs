/*
 * Holds a single value with its declared type; reading does not empty it, and the next SetData
 * replaces it.
 */
namespace TolvSmph;

/// <summary>A typed slot in which one page leaves data for the next.</summary>
public static class DataObject
{
    public static void SetData(object? body, Type type)
    {
        var slot = Stage.Local<Slot>();
        (slot.dataBody, slot.dataType) = (body, type);
    }

    public static bool GetData<T>(out T? data)
    {
        var slot = Stage.Local<Slot>();
        // An exact match: data set as string is not found when asked for as object.
        var isOfType = slot.dataType == typeof(T);
        data = isOfType ? (T?)slot.dataBody : default;
        if (!isOfType)
            Log.Warning("[GRISK-Dev] Inquiring for data of wrong type");
        return isOfType;
    }

    sealed class Slot
    {
        public object? dataBody;
        public Type? dataType;
    }
}

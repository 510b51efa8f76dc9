/*
 * Turns a record into JSON by walking its fields recursively. Primitives become values, inline
 * arrays become JSON arrays, and other types become objects of their fields. No field may hold
 * null, since Of asks each value for its type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cantoria.Bench;

/// <summary>Writes the engine's records by their field names. The serializer sees only the first of an inline array.</summary>
static class RecordJson
{
    public static JsonNode Of(object record)
    {
        var type = record.GetType();
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (type.IsPrimitive)
            return JsonSerializer.SerializeToNode(record)!;
        if (type.GetCustomAttribute<InlineArrayAttribute>() is not { } array)
            return new JsonObject(
                fields.Select(field => KeyValuePair.Create(field.Name, (JsonNode?)Of(field.GetValue(record)!))));

        var elements = typeof(RecordJson).GetMethod(nameof(Elements), BindingFlags.Static | BindingFlags.NonPublic)!;
        // The types are known only at run time, so the generic method is closed over them here. An
        // inline array has exactly one field, whose type is that of the elements.
        return (JsonNode)elements.MakeGenericMethod(type, fields[0].FieldType).Invoke(null, [record, array.Length])!;
    }

    static JsonNode Elements<TArray, T>(TArray array, int length) =>
        JsonSerializer.SerializeToNode(MemoryMarshal.CreateSpan(ref Unsafe.As<TArray, T>(ref array), length).ToArray())!;
}

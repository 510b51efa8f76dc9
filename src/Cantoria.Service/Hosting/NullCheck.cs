using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cantoria.Service;

/// <summary>
/// Finds a null where a record of the wire declares none. The serializer lets one through into a property that no
/// constructor parameter sets, and into the items of a list; the handlers, rightly, expect none.
/// </summary>
public static class NullCheck
{
    const int MaxDepth = 16;

    static readonly ConcurrentDictionary<Type, (PropertyInfo Property, NullabilityInfo Nullability)[]> Shapes = new();
    static readonly NullabilityInfoContext Context = new();
    static readonly Lock ContextGate = new();

    public static bool IsComplete(object value) => IsComplete(value, MaxDepth);

    static bool IsComplete(object value, int depth)
    {
        if (depth == 0 || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return true;
        foreach (var (property, nullability) in ShapeOf(value.GetType()))
        {
            if (!Holds(property.GetValue(value), nullability, depth - 1))
                return false;
        }
        return true;
    }

    static bool Holds(object? value, NullabilityInfo nullability, int depth)
    {
        if (value is null)
            return nullability.ReadState != NullabilityState.NotNull;
        if (value is Array { Rank: 1 } array && array.GetType().GetElementType()!.IsValueType)
            return true;
        if (value is IEnumerable items and not string && ItemOf(nullability) is { } item)
        {
            foreach (object? each in items)
            {
                if (!Holds(each, item, depth - 1))
                    return false;
            }
            return true;
        }
        return IsComplete(value, depth);
    }

    static NullabilityInfo? ItemOf(NullabilityInfo list) =>
        list.ElementType ?? (list.GenericTypeArguments is [var item] ? item : null);

    /// <summary>The public properties of the wire's own records; those of other types are theirs to keep sound.</summary>
    static (PropertyInfo, NullabilityInfo)[] ShapeOf(Type type) => Shapes.GetOrAdd(type, _ =>
    {
        if (type.Assembly != typeof(ApiRequest).Assembly)
            return [];
        lock (ContextGate)
        {
            return
            [
                .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(property => property.GetIndexParameters().Length == 0 && !property.PropertyType.IsValueType)
                    .Select(property => (property, Context.Create(property))),
            ];
        }
    });
}

using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Forgekit;

/// <summary>
/// Checks a saved record for enum values that their enum does not define: the reader accepts any
/// integer for an enum, so a 7 in a three-value kind would otherwise load as a value no code expects.
/// Walks the members the serialiser reads and writes, through nested records, lists and dictionaries.
/// </summary>
internal static class RecordCheck
{
    private static readonly ConcurrentDictionary<Type, bool> mayHoldEnum = new();

    /// <summary>A description of the first undefined enum value in <paramref name="record"/>, or none.</summary>
    public static string? FindUndefinedEnum(object record, JsonSerializerOptions options)
        => Check(record, options, record.GetType().Name);

    private static string? Check(object? value, JsonSerializerOptions options, string where)
    {
        if (value is null) return null;
        Type type = value.GetType();
        if (type.IsEnum) return IsDefined(type, value) ? null : $"{where} holds {Convert.ToInt64(value, null)}, which is not a {type.Name}.";
        if (!MayHoldEnum(type, options)) return null;

        JsonTypeInfo info = options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (JsonPropertyInfo p in info.Properties)
                {
                    if (p.Get is null || !MayHoldEnum(p.PropertyType, options)) continue;
                    string? found = Check(p.Get(value), options, where + "." + p.Name);
                    if (found is not null) return found;
                }
                return null;
            case JsonTypeInfoKind.Enumerable:
            {
                int i = 0;
                foreach (object? item in (IEnumerable)value)
                {
                    string? found = Check(item, options, $"{where}[{i++}]");
                    if (found is not null) return found;
                }
                return null;
            }
            case JsonTypeInfoKind.Dictionary:
                foreach (object? pair in (IEnumerable)value)
                {
                    if (pair is null) continue;
                    Type pairType = pair.GetType();
                    object? key = pairType.GetProperty("Key")?.GetValue(pair);
                    string? found = Check(key, options, where + " key")
                        ?? Check(pairType.GetProperty("Value")?.GetValue(pair), options, $"{where}[{key}]");
                    if (found is not null) return found;
                }
                return null;
            default:
                return null;
        }
    }

    private static bool IsDefined(Type enumType, object value)
    {
        if (Enum.IsDefined(enumType, value)) return true;
        if (enumType.GetCustomAttribute<FlagsAttribute>() is null) return false;
        // A flags value is sound when every bit it sets belongs to a named flag.
        ulong mask = 0;
        foreach (object named in Enum.GetValues(enumType)) mask |= Bits(named);
        return (Bits(value) & ~mask) == 0;
    }

    private static ulong Bits(object enumValue)
        => Type.GetTypeCode(Enum.GetUnderlyingType(enumValue.GetType())) switch
        {
            TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 => unchecked((ulong)Convert.ToInt64(enumValue, null)),
            _ => Convert.ToUInt64(enumValue, null),
        };

    // Whether a member of this declared type can lead to an enum value; keeps the walk off plain data.
    private static bool MayHoldEnum(Type type, JsonSerializerOptions options)
    {
        if (mayHoldEnum.TryGetValue(type, out bool known)) return known;
        bool result = Compute(type, options, new HashSet<Type>());
        mayHoldEnum[type] = result;
        return result;
    }

    private static bool Compute(Type type, JsonSerializerOptions options, HashSet<Type> visiting)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain.IsEnum) return true;
        if (plain.IsPrimitive || plain == typeof(string) || plain == typeof(decimal)) return false;
        // Declared as something wider than what it holds: only the value itself can tell.
        if (plain == typeof(object) || plain.IsInterface || plain.IsAbstract) return true;
        if (!visiting.Add(plain)) return false;

        JsonTypeInfo info = options.GetTypeInfo(plain);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (JsonPropertyInfo p in info.Properties)
                {
                    if (Compute(p.PropertyType, options, visiting)) return true;
                }
                return false;
            case JsonTypeInfoKind.Enumerable:
                return info.ElementType is not null && Compute(info.ElementType, options, visiting);
            case JsonTypeInfoKind.Dictionary:
                return (info.KeyType is not null && Compute(info.KeyType, options, visiting))
                    || (info.ElementType is not null && Compute(info.ElementType, options, visiting));
            default:
                return false;
        }
    }
}

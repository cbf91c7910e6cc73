/*
 * Turns JSON text into a record in two passes over one parsed document. Read parses the text, lets
 * Walk compare the tree with the record type, and deserializes only if Walk added no error. Walk
 * recurses through members, list items and dictionary values and appends to the caller's fault
 * list instead of throwing, so one call can report several faults. The passes use separate
 * serializer options: shape keeps the required marks that Walk looks at, while read has them
 * cleared by NotRequired. The other helpers build field paths and message wording.
 */
using System;
using System.Globalization;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Railguard;

/// <summary>
/// Reads content text into its record type. Before the record is made, the text is checked against the
/// record's shape so that every fault is named at once, with its field path: members marked
/// <see cref="JsonRequiredAttribute"/> that are missing, values of the wrong kind, enum names the game
/// does not know, whole numbers that are not whole. Members the record does not have are warnings.
/// Members left out that are not required keep the record's built-in values.
/// </summary>
public static class ContentReader
{
    // What the records look like (required members as declared).
    private static readonly JsonSerializerOptions shape = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // How they are read once their shape is sound: enums by name, required-ness already checked.
    private static readonly JsonSerializerOptions read = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NotRequired } },
    };

    /// <summary>
    /// Reads <paramref name="text"/> of <paramref name="file"/> as a <typeparamref name="T"/>; none when it has
    /// faults (each one appended to <paramref name="faults"/>).
    /// </summary>
    public static T? Read<T>(string file, string text, List<ContentError> faults)
        where T : class
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // Broken syntax leaves no tree to walk, so this is the single fault reported for the
            // text.
            faults.Add(new ContentError(file, "(file)", "is not valid JSON: " + e.Message));
            return null;
        }
        // The elements handed to Walk and Deserialize are views into this document, so both must
        // finish before it is disposed.
        using (doc)
        {
            // The caller's list may already hold faults, so only growth counts. With 2 errors
            // before and one new warning the count stays 2 and reading goes on; one new error
            // makes it 3 and the result is null.
            int errorsBefore = CountErrors(faults);
            Walk(file, doc.RootElement, typeof(T), "", faults);
            if (CountErrors(faults) > errorsBefore) return null;
            try
            {
                T? record = doc.RootElement.Deserialize<T>(read);
                if (record is not null) return record;
                // Walk already faults a null root for text, objects, lists and dictionaries. This
                // covers the kinds it passes unchecked.
                faults.Add(new ContentError(file, "(root)", "holds no record (null)"));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                // A failure at the top has the path "$", which Field trims to nothing; the next
                // line then shows "(root)".
                string field = e is JsonException { Path: { } p } ? Field(p) : "(root)";
                faults.Add(new ContentError(file, field.Length == 0 ? "(root)" : field, "cannot be read: " + e.Message));
            }
            return null;
        }
    }

    /// <summary>
    /// Checks one value against its type and returns after a fault, so the caller's loop goes on to
    /// the siblings. For RewardContent, {"counters": [2, "x"]} goes from the root to "counters" and
    /// then its items; item 1 is no number, so the fault names "counters[1]".
    /// </summary>
    private static void Walk(string file, JsonElement e, Type type, string path, List<ContentError> faults)
    {
        // Only messages use "(root)". The path itself stays empty, so that members of the root are
        // named "minion" and not "(root).minion".
        string field = path.Length == 0 ? "(root)" : path;
        Type? nullableOf = Nullable.GetUnderlyingType(type);
        if (nullableOf is not null)
        {
            // Null is accepted for nullable value types only. A nullable reference type looks the
            // same as a plain one at run time, so null there is still a fault.
            if (e.ValueKind == JsonValueKind.Null) return;
            type = nullableOf;
        }
        if (type.IsEnum)
        {
            if (e.ValueKind != JsonValueKind.String)
            {
                faults.Add(new ContentError(file, field, $"must be one of {Names(type)}, found {Kind(e)}"));
                return;
            }
            string name = e.GetString()!;
            foreach (string known in Enum.GetNames(type))
            {
                // The match is exact, case included: "mladybug" is refused for MLadybug. This is
                // stricter than the enum converter used later, which ignores case.
                if (string.Equals(known, name, StringComparison.Ordinal)) return;
            }
            faults.Add(new ContentError(file, field, $"\"{name}\" is not one of {Names(type)}"));
            return;
        }
        // A text with holes is written as text; its holes are checked with the string table.
        if (type == typeof(string) || type == typeof(TextFormat))
        {
            if (e.ValueKind != JsonValueKind.String) faults.Add(new ContentError(file, field, $"must be text, found {Kind(e)}"));
            return;
        }
        if (type == typeof(bool))
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) faults.Add(new ContentError(file, field, $"must be true or false, found {Kind(e)}"));
            return;
        }
        if (type == typeof(int) || type == typeof(long))
        {
            bool whole = e.ValueKind == JsonValueKind.Number && (type == typeof(int) ? e.TryGetInt32(out _) : e.TryGetInt64(out _));
            if (whole) return;
            // A whole number too large for its field is out of range, not "not a whole number".
            if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double n) && double.IsFinite(n) && Math.Floor(n) == n)
            {
                // The sign picks the bound that was passed. For an int, 3000000000 fails
                // TryGetInt32 but equals its own floor, so the message says "most 2147483647"; 2.5
                // differs from its floor and gets the message below.
                string bound = n > 0
                    ? "most " + (type == typeof(int) ? int.MaxValue : long.MaxValue).ToString(CultureInfo.InvariantCulture)
                    : "least " + (type == typeof(int) ? int.MinValue : long.MinValue).ToString(CultureInfo.InvariantCulture);
                faults.Add(new ContentError(file, field, $"is out of range ({bound}), found {Kind(e)}"));
                return;
            }
            faults.Add(new ContentError(file, field, $"must be a whole number, found {Kind(e)}"));
            return;
        }
        if (type == typeof(float) || type == typeof(double))
        {
            // Numbers are tested as double first, then narrowed for float fields. 1e39 is finite
            // as a double but infinite as a float, so it is refused for a float and accepted for a
            // double.
            if (e.ValueKind != JsonValueKind.Number)
            {
                faults.Add(new ContentError(file, field, $"must be a number, found {Kind(e)}"));
            }
            else if (!e.TryGetDouble(out double d) || !double.IsFinite(d) || (type == typeof(float) && !float.IsFinite((float)d)))
            {
                // It is a number, just one too large for the field.
                string most = type == typeof(float) ? float.MaxValue.ToString("R", CultureInfo.InvariantCulture) : double.MaxValue.ToString("R", CultureInfo.InvariantCulture);
                faults.Add(new ContentError(file, field, $"is out of range (most {most}), found {Kind(e)}"));
            }
            return;
        }

        // Members come from the serializer's own view of the type. The records keep their values
        // in public fields, so without IncludeFields in shape those would not be listed and their
        // entries would be reported as unknown.
        JsonTypeInfo info = shape.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                if (e.ValueKind != JsonValueKind.Object)
                {
                    faults.Add(new ContentError(file, field, $"must be an object, found {Kind(e)}"));
                    return;
                }
                // This loop goes by the type's members and finds what is missing; the next goes by
                // the names in the text and finds what is unknown.
                foreach (JsonPropertyInfo p in info.Properties)
                {
                    string member = Join(path, p.Name);
                    // Names match by exact case. If a name occurs twice, the last value is the one
                    // checked, and also the one the record ends up with; an earlier one of the
                    // wrong kind surfaces only when Deserialize fails.
                    if (!e.TryGetProperty(p.Name, out JsonElement value))
                    {
                        if (p.IsRequired) faults.Add(new ContentError(file, member, "is missing"));
                        continue;
                    }
                    Walk(file, value, p.PropertyType, member, faults);
                }
                foreach (JsonProperty present in e.EnumerateObject())
                {
                    if (!Has(info, present.Name))
                    {
                        // Only a warning, as the read options skip unknown members too. A misspelt
                        // required member gives both this warning and an "is missing" error, and
                        // the error stops the read.
                        faults.Add(new ContentError(file, Join(path, present.Name), $"is not a known field (known: {Known(info)}); ignored", IsWarning: true));
                    }
                }
                return;
            case JsonTypeInfoKind.Enumerable:
                if (e.ValueKind != JsonValueKind.Array)
                {
                    faults.Add(new ContentError(file, field, $"must be a list, found {Kind(e)}"));
                    return;
                }
                int i = 0;
                foreach (JsonElement item in e.EnumerateArray())
                {
                    // The index is added without a dot, giving "kinds[2]", and Join then makes
                    // "kinds[2].speed" of a member below it.
                    Walk(file, item, info.ElementType!, $"{path}[{i}]", faults);
                    i++;
                }
                return;
            case JsonTypeInfoKind.Dictionary:
                if (e.ValueKind != JsonValueKind.Object)
                {
                    faults.Add(new ContentError(file, field, $"must be an object, found {Kind(e)}"));
                    return;
                }
                // Keys are free, so none is reported as unknown; only the values are checked.
                // Whether a key converts to the dictionary's key type is left to Deserialize.
                foreach (JsonProperty entry in e.EnumerateObject()) Walk(file, entry.Value, info.ElementType!, Join(path, entry.Name), faults);
                return;
            default:
                // Types that the serializer treats as a single value, and that no case above
                // handles, pass unchecked. If Deserialize then rejects one, Read turns the
                // exception into a fault.
                return;
        }
    }

    /// <summary>
    /// Runs as a resolver modifier whenever read builds the description of a type, nested ones
    /// included. The resolver of shape is a separate instance, so its required marks survive and
    /// Walk alone decides what is missing.
    /// </summary>
    private static void NotRequired(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (JsonPropertyInfo p in info.Properties) p.IsRequired = false;
    }

    private static bool Has(JsonTypeInfo info, string name)
    {
        foreach (JsonPropertyInfo p in info.Properties)
        {
            if (p.Name == name) return true;
        }
        return false;
    }

    private static string Known(JsonTypeInfo info)
    {
        var names = new List<string>();
        foreach (JsonPropertyInfo p in info.Properties) names.Add(p.Name);
        return string.Join(", ", names);
    }

    /// <summary>
    /// Leaves warnings out, which is what lets a text with unknown fields still be read.
    /// </summary>
    private static int CountErrors(List<ContentError> faults)
    {
        int n = 0;
        foreach (ContentError f in faults)
        {
            if (!f.IsWarning) n++;
        }
        return n;
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    // "$.levels[0].rooms" -> "levels[0].rooms"
    private static string Field(string jsonPath) => jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');

    private static string Names(Type enumType) => string.Join(", ", Enum.GetNames(enumType));

    /// <summary>How a value reads in a fault message: "the text \"x\"", "a list", "null".</summary>
    public static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{e.GetString()}\"",
        JsonValueKind.Number => "the number " + e.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => e.ValueKind.ToString(),
    };
}

using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>Reads and writes a <see cref="TextFormat"/> as the text it is written as, holes and all.</summary>
public sealed class TextFormatJson : JsonConverter<TextFormat>
{
    /// <inheritdoc/>
    public override TextFormat Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a text with holes must be text");
        return TextFormat.Read(reader.GetString()!);
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, TextFormat value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStringValue(value.Text);
    }
}

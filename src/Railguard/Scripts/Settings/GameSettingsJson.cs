using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// Reads and writes <see cref="GameSettings"/> field by field (see <see cref="SettingsFields"/>): a file that
/// is not an object is damaged as a whole; a field that is wrong keeps its default and is named in
/// <see cref="GameSettings.faults"/>; fields the file lacks keep their defaults silently (an older file).
/// </summary>
public sealed class GameSettingsJson : JsonConverter<GameSettings>
{
    /// <inheritdoc/>
    public override GameSettings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using JsonDocument doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the settings file does not hold an object");
        var settings = new GameSettings();
        foreach (SettingsField field in SettingsFields.All)
        {
            if (!doc.RootElement.TryGetProperty(field.Name, out JsonElement value)) continue;
            string? problem = field.Read(value, settings);
            if (problem is not null) settings.faults.Add(problem);
        }
        return settings;
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, GameSettings value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (SettingsField field in SettingsFields.All) field.Write(writer, value);
        writer.WriteEndObject();
    }
}

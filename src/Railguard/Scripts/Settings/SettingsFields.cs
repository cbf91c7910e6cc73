/*
 * Ties the name each setting has in JSON to the accessors that reach it in GameSettings and to the
 * values accepted for it. The SettingsField factories turn each row into a reader that checks
 * before it assigns, and a writer that uses the same name. A refused value therefore leaves the
 * field as it was: gameSpeed accepts 50 to 100, so 49 yields a message and no assignment. The
 * bindings row passes no accessors because its factory works on the list in GameSettings directly.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Railguard;

/// <summary>Every field of <see cref="GameSettings"/>, in the order the file lists them.</summary>
public static class SettingsFields
{
    /// <summary>The fields.</summary>
    public static readonly IReadOnlyList<SettingsField> All = new[]
    {
        SettingsField.Int("masterVolume", s => s.masterVolume, (s, v) => s.masterVolume = v, 0, 100),
        SettingsField.Int("musicVolume", s => s.musicVolume, (s, v) => s.musicVolume = v, 0, 100),
        SettingsField.Int("effectsVolume", s => s.effectsVolume, (s, v) => s.effectsVolume = v, 0, 100),
        SettingsField.Bool("quietInBackground", s => s.quietInBackground, (s, v) => s.quietInBackground = v),
        SettingsField.Choice("windowMode", s => s.windowMode, (s, v) => s.windowMode = v),
        SettingsField.Int("windowWidth", s => s.windowWidth, (s, v) => s.windowWidth = v, 0, 16384),
        SettingsField.Int("windowHeight", s => s.windowHeight, (s, v) => s.windowHeight = v, 0, 16384),
        SettingsField.Bool("windowPlaced", s => s.windowPlaced, (s, v) => s.windowPlaced = v),
        SettingsField.Int("windowX", s => s.windowX, (s, v) => s.windowX = v, -32768, 32768),
        SettingsField.Int("windowY", s => s.windowY, (s, v) => s.windowY = v, -32768, 32768),
        SettingsField.Bool("vsync", s => s.vsync, (s, v) => s.vsync = v),
        SettingsField.OneOf("frameCap", s => s.frameCap, (s, v) => s.frameCap = v, GameSettings.FrameCaps),
        SettingsField.OneOf("interfaceScale", s => s.interfaceScale, (s, v) => s.interfaceScale = v, GameSettings.InterfaceScales),
        SettingsField.Choice("shake", s => s.shake, (s, v) => s.shake = v),
        SettingsField.Choice("flashes", s => s.flashes, (s, v) => s.flashes = v),
        SettingsField.Bool("damageNumbers", s => s.damageNumbers, (s, v) => s.damageNumbers = v),
        SettingsField.Choice("colorBlind", s => s.colorBlind, (s, v) => s.colorBlind = v),
        SettingsField.Bool("highContrastText", s => s.highContrastText, (s, v) => s.highContrastText = v),
        SettingsField.Int("gameSpeed", s => s.gameSpeed, (s, v) => s.gameSpeed = v, 50, 100),
        SettingsField.Choice("difficulty", s => s.difficulty, (s, v) => s.difficulty = v),
        SettingsField.Bool("pauseOnFocusLoss", s => s.pauseOnFocusLoss, (s, v) => s.pauseOnFocusLoss = v),
        SettingsField.Bool("recordReplays", s => s.recordReplays, (s, v) => s.recordReplays = v),
        SettingsField.Bindings("bindings"),
    };

    /// <summary>
    /// Supplies the accepted values for the refusal message in SettingsField.Choice; for ShakeLevel
    /// the joined text reads "0, 1, 2". It runs lazily, as string.Join enumerates it.
    /// </summary>
    internal static IEnumerable<string> AsNumbers<T>(this T[] values)
        where T : struct, Enum
    {
        // Converting to int first gives the stored number, where ToString on the enum value would
        // give its name.
        foreach (T v in values) yield return Convert.ToInt32(v, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }
}

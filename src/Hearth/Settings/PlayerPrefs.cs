namespace Hearth;

/// <summary>The current engine's key-value settings, for game code.</summary>
public static class PlayerPrefs
{
    /// <summary>Whether a value is stored under the key.</summary>
    public static bool HasKey(string key) => Engine.Current.Settings.HasKey(key);
    /// <summary>The whole number under the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Engine.Current.Settings.GetInt(key, defaultValue);
    /// <summary>Stores a whole number.</summary>
    public static void SetInt(string key, int value) => Engine.Current.Settings.SetInt(key, value);
    /// <summary>The float under the key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Engine.Current.Settings.GetFloat(key, defaultValue);
    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Engine.Current.Settings.SetFloat(key, value);
    /// <summary>The text under the key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Engine.Current.Settings.GetString(key, defaultValue);
    /// <summary>Stores a text.</summary>
    public static void SetString(string key, string value) => Engine.Current.Settings.SetString(key, value);
    /// <summary>Removes the value under the key.</summary>
    public static void DeleteKey(string key) => Engine.Current.Settings.DeleteKey(key);
    /// <summary>Removes every value.</summary>
    public static void DeleteAll() => Engine.Current.Settings.DeleteAll();
    /// <summary>Writes the settings file now.</summary>
    public static void Save() => Engine.Current.Settings.Save();
}

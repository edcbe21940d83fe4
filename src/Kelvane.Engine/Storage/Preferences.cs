namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Numbers and texts kept under text keys. A key that is missing reads as the fallback.</summary>
/// <remarks>So does one that holds another type, which is dropped as a repair.</remarks>
public static class Preferences
{
    private static SaveStore Store => App.Get<SaveStore>();

    public static int GetInt(string key, int fallback = 0) => Store.GetPreference(key, fallback);

    public static void SetInt(string key, int value) => Store.SetPreference(key, value);

    public static float GetFloat(string key, float fallback = 0f) => Store.GetPreference(key, fallback);

    public static void SetFloat(string key, float value) => Store.SetPreference(key, value);

    public static string GetString(string key, string fallback = "") => Store.GetPreference(key, fallback);

    public static void SetString(string key, string value) => Store.SetPreference(key, value);

    /// <summary>Reads a flag that is kept as the integer 0 or 1.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
}

namespace Quillet.Engine.Storage;

/// <summary>The device's preferences: integers and strings by key, kept across runs.</summary>
public interface IPreferenceStore
{
    /// <summary>The integer under a key, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer (saved at once).</summary>
    void SetInt(string key, int value);

    /// <summary>The string under a key, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string (saved at once).</summary>
    void SetString(string key, string value);

    /// <summary>Whether a key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key (saved at once).</summary>
    void DeleteKey(string key);
}

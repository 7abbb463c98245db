/*
 * Integers and strings live in separate dictionaries, and each setter removes the key from the
 * other one, so a key holds one kind of value at a time.
 */
namespace Quillet.Engine.Storage;

/// <summary>Preferences kept in memory only (tests, headless runs).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, string> _strings = [];

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        // Without this, GetString would still return the old text after an integer replaced it.
        _strings.Remove(key);
        _ints[key] = value;
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        // Null is stored as an empty string, so HasKey is true afterwards.
        _strings[key] = value ?? string.Empty;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _strings.Remove(key);
    }
}

using System.Text.Json;

namespace Quillet.Engine.Storage;

/// <summary>
/// Preferences in a small JSON file, rewritten atomically (a temporary file moved over the old
/// one) after every change. A file that cannot be read is moved aside as "*.corrupt" with a
/// warning, and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, JsonElement> _values = [];
    private readonly string _path;

    /// <summary>A store in the given file (created on the first change).</summary>
    public FilePreferenceStore(string path)
    {
        _path = Path.GetFullPath(path);
        Load();
    }

    /// <summary>The file.</summary>
    public string FilePath => _path;

    /// <summary>The default location: the user's config folder, "Quillet/preferences.json" (QUILLET_CONFIG_DIR overrides the folder).</summary>
    public static string DefaultPath => Path.Combine(UserFolders.ConfigDirectory, "preferences.json");

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        // Each save reaches the disk before it returns: a value it already has is not saved again.
        if (_values.TryGetValue(key, out var old) && old.ValueKind == JsonValueKind.Number && old.TryGetInt32(out var i) && i == value)
        {
            return;
        }
        _values[key] = JsonSerializer.SerializeToElement(value);
        Save();
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        if (_values.TryGetValue(key, out var old) && old.ValueKind == JsonValueKind.String && old.GetString() == value)
        {
            return;
        }
        _values[key] = JsonSerializer.SerializeToElement(value);
        Save();
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not an object");
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                {
                    _values[p.Name] = p.Value.Clone();
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = _path + ".corrupt";
            try
            {
                File.Move(_path, aside, overwrite: true);
            }
            catch (IOException)
            {
            }
            Log.Warning($"[Preferences] unreadable preferences moved to \"{aside}\": {ex.Message}");
        }
    }

    private void Save()
    {
        try
        {
            var dir = Path.GetDirectoryName(_path)!;
            Directory.CreateDirectory(dir);
            var tmp = _path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var (k, v) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                {
                    w.WritePropertyName(k);
                    v.WriteTo(w);
                }
                w.WriteEndObject();
                w.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] cannot save \"{_path}\": {ex.Message}");
        }
    }
}

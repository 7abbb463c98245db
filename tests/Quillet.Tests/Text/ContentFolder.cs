using Quillet.Engine.Content;

namespace Quillet.Tests.Text;

/// <summary>A throw-away content folder for a test: records are written as the resource loader reads them.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "quillet-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>Writes a record at a resource path ("Translations/Translation-German" → that .json file).</summary>
    public ContentFolder Put<T>(string resourcePath, T record)
    {
        string file = Path.Combine(Root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Json.Serialize(record));
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}

namespace Quillet.Engine.Rendering;

/// <summary>
/// A picture loaded from content. The engine knows its path and pixel size; the graphics
/// backend uploads it on first use and keeps its own handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    /// <summary>A texture of the given file and pixel size.</summary>
    public Texture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>The file on disk (empty for a texture made in memory).</summary>
    public string FilePath { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The backend's object for this texture, if uploaded.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Frees the backend's object; set by the backend when it uploads the texture.</summary>
    public Action<Texture>? BackendRelease { get; set; }

    /// <summary>
    /// Frees the uploaded pixels of a texture made at run time (content textures live for the whole
    /// game). A later draw would upload the file again.
    /// </summary>
    public void Release()
    {
        Action<Texture>? release = BackendRelease;
        BackendRelease = null;
        release?.Invoke(this);
        BackendHandle = null;
    }
}

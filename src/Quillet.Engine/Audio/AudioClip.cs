namespace Quillet.Engine.Audio;

/// <summary>A sound file from content, known by its resource path; the audio backend loads it on first play.</summary>
public sealed class AudioClip
{
    /// <summary>A clip of a file.</summary>
    public AudioClip(string name, string filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    /// <summary>The resource path it was loaded by (for example "Sounds/click").</summary>
    public string Name { get; }

    /// <summary>The file on disk.</summary>
    public string FilePath { get; }

    /// <summary>The backend's object for this clip, if loaded.</summary>
    public object? BackendHandle { get; set; }
}

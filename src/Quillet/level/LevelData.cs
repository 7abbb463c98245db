namespace Quillet.Level;

/// <summary>Authored content of one level, as stored in "Levels/&lt;language&gt;/&lt;folder&gt;/Level-&lt;n&gt;".</summary>
public sealed class LevelData
{
    /// <summary>Level number; replaced on load by the number that was asked for.</summary>
    public int levelNo;

    /// <summary>The board words, in authoring order.</summary>
    public List<WordData> words = [];

    /// <summary>Valid answers that are not on the board.</summary>
    public List<string> otherWords = [];

    /// <summary>Content version; a saved play state of another version is discarded.</summary>
    public int version;
}

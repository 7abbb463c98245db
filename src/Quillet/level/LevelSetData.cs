using Quillet.Data;

namespace Quillet.Level;

/// <summary>
/// A run of consecutive progression levels sharing one look and one reward list, paid when the
/// set's last level is completed in <c>Progress</c> mode. A set made in code carries the defaults
/// used for levels that belong to no set (the daily puzzle, levels past the catalogue).
/// </summary>
public sealed class LevelSetData
{
    /// <summary>Number of levels in the set.</summary>
    public int levelCount;

    /// <summary>Authored name; not read by the game logic.</summary>
    public string name = "";

    /// <summary>Paid once when the set's last level is completed in <c>Progress</c> mode.</summary>
    public List<InventoryData> rewards = new();

    /// <summary>Background picture of the set's levels and of its chapters-browser entry.</summary>
    public int backgroundId = 1;

    /// <summary>Background of the letter wheel area.</summary>
    public LevelColor swipeAreaBgColor = LevelColor.FromBytes(255, 255, 255, 180);

    /// <summary>Background of hidden and hint cells.</summary>
    public LevelColor tileHiddenBgColor = LevelColor.FromBytes(255, 255, 255, 180);

    /// <summary>Letters of the wheel.</summary>
    public LevelColor swipeAreaTextColor = LevelColor.Black;

    /// <summary>Letters of revealed cells.</summary>
    public LevelColor tileRevealedTextColor = LevelColor.White;

    /// <summary>Letters of hint cells.</summary>
    public LevelColor tileHintTextColor = LevelColor.Black;

    /// <summary>Left end of the set's gradient (revealed cells, wheel selection, progress slider).</summary>
    public LevelColor gradientLeftColor = LevelColor.FromBytes(255, 214, 0);

    /// <summary>Right end of the set's gradient.</summary>
    public LevelColor gradientRightColor = LevelColor.FromBytes(255, 40, 0);

    /// <summary>Centre colour of the background change effect.</summary>
    public LevelColor bgTransitionInsideColor = LevelColor.FromBytes(255, 214, 0);

    /// <summary>Outer colour of the background change effect.</summary>
    public LevelColor bgTransitionOutsideColor = LevelColor.FromBytes(255, 40, 0);

    /// <summary>The set's background is dark (changes revealed letters under high contrast).</summary>
    public bool isDarkTheme;

    /// <summary>First level of the set, as stored in the catalogue.</summary>
    public int startLevelNo;

    /// <summary>Last level of the set, as stored in the catalogue; 0 for a set made in code.</summary>
    public int endLevelNo;

    /// <summary>True when levelNo lies between the stored first and last level of the set.</summary>
    public bool Contains(int levelNo) => startLevelNo <= levelNo && levelNo <= endLevelNo;
}

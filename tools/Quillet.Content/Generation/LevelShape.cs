namespace Quillet.Content.Generation;

/// <summary>What one level should look like: wheel size, how many board words, how big the board may grow.</summary>
/// <param name="Letters">Letters on the wheel (length of the main word).</param>
/// <param name="MinWords">Fewest board words the level may have.</param>
/// <param name="TargetWords">Board words to aim for.</param>
/// <param name="MaxSize">Largest width and height of the board in cells.</param>
/// <param name="MaxShortWords">Most three-letter words the board may hold.</param>
internal readonly record struct LevelShape(int Letters, int MinWords, int TargetWords, int MaxSize, int MaxShortWords = int.MaxValue);

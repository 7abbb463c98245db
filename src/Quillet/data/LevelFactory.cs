using System.Globalization;
using Quillet.Engine;

namespace Quillet.Data;

/// <summary>Turns level content, and a saved play state when it fits, into a fresh <see cref="LevelModel"/>. Stateless.</summary>
public sealed class LevelFactory
{
    /// <summary>
    /// Builds the model: words, shared cells, extra words, the coin cells and, when
    /// <paramref name="playData"/> belongs to this level, the restored states and wisdom.
    /// <see cref="LevelModel.levelNo"/> and <see cref="LevelModel.gameMode"/> are left to the caller.
    /// </summary>
    /// <exception cref="RecordFormatException">The content has a missing or empty word.</exception>
    public LevelModel Create(GameMode gameMode, string language, LevelData levelData, PlayData? playData, bool forceDisableCoins)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var model = new LevelModel { language = language, version = levelData.version };

        List<WordData> content = levelData.words ?? [];
        for (int i = 0; i < content.Count; i++)
        {
            WordData? data = content[i];
            if (data is null || string.IsNullOrEmpty(data.word))
            {
                throw new RecordFormatException("Level " + levelData.levelNo + ": board word " + (i + 1) + " is empty.");
            }

            model.words.Add(new WordModel { word = data.word, startPosition = data.startPosition, direction = data.direction });
        }

        LayCells(model);

        foreach (string? other in levelData.otherWords ?? [])
        {
            if (string.IsNullOrEmpty(other))
            {
                throw new RecordFormatException("Level " + levelData.levelNo + ": an extra word is empty.");
            }

            model.otherWords.Add(new OtherWordModel(other, false));
        }

        if (IsCoinLevel(gameMode, levelData.levelNo, forceDisableCoins) && model.words.Count >= 4)
        {
            PlaceCoins(model);
        }

        if (playData is not null && playData.levelNo == levelData.levelNo)
        {
            Restore(model, playData);
        }

        return model;
    }

    /// <summary>Whether a level of this number and mode carries coins (given four or more board words).</summary>
    public static bool IsCoinLevel(GameMode gameMode, int levelNo, bool forceDisableCoins) =>
        gameMode == GameMode.Progress
        && !forceDisableCoins
        && levelNo >= GameConfig.LETTER_COINS_LEVEL
        && levelNo % GameConfig.LETTER_COINS_PER_LEVEL == 0;

    private static void LayCells(LevelModel model)
    {
        // Insertion order of the map is not guaranteed, so the model's list keeps first appearance itself.
        var byPosition = new Dictionary<GridPosition, LetterModel>();
        foreach (WordModel word in model.words)
        {
            foreach (LetterModel fresh in word.CreateLetterModels())
            {
                if (byPosition.TryGetValue(fresh.position, out LetterModel? existing))
                {
                    existing.words.Add(word);
                    word.letters.Add(existing);
                }
                else
                {
                    byPosition.Add(fresh.position, fresh);
                    model.letters.Add(fresh);
                    fresh.words.Add(word);
                    word.letters.Add(fresh);
                }
            }
        }
    }

    private static void PlaceCoins(LevelModel model)
    {
        // A stable sort: words of equal length keep their content order.
        List<WordModel> sorted = [.. model.words.OrderByDescending(w => w.letters.Count)];
        model.words.Clear();
        model.words.AddRange(sorted);
        foreach (LetterModel cell in model.words[3].letters)
        {
            cell.SetCoins(true);
        }
    }

    private static void Restore(LevelModel model, PlayData playData)
    {
        if (playData.letters is not null)
        {
            var byPosition = new Dictionary<GridPosition, LetterModel>(model.letters.Count);
            foreach (LetterModel cell in model.letters)
            {
                byPosition[cell.position] = cell;
            }

            foreach (LetterModel saved in playData.letters)
            {
                if (saved is not null && byPosition.TryGetValue(saved.position, out LetterModel? cell))
                {
                    cell.SetState(saved.GetState());
                }
            }
        }

        foreach (WordModel word in model.words)
        {
            if (!word.found)
            {
                word.found = word.letters.TrueForAll(c => c.GetState() == LetterState.Revealed);
            }
        }

        if (playData.otherWords is not null)
        {
            foreach (OtherWordModel saved in playData.otherWords)
            {
                OtherWordModel? other = saved is null ? null : model.otherWords.Find(o => string.Equals(o.word, saved.word, StringComparison.Ordinal));
                if (other is not null)
                {
                    other.found = saved!.found;
                }
            }
        }

        model.wisdom = playData.wisdom;
    }

    /// <summary>
    /// The saved play state when it belongs to this level, language and content version;
    /// otherwise null, with the log line that says why. The stored record is left as it is.
    /// </summary>
    internal static PlayData? FittingPlayData(PlayData? playData, string language, LevelData levelData, int levelNo)
    {
        // An emptied slot is written and read back as a default record, whose level -1 means none.
        if (playData is null || playData.levelNo == -1)
        {
            Log.Debug("No play data");
            return null;
        }

        if (playData.levelNo != levelNo)
        {
            Log.Warning("LevelNo mismatch! " + Number(playData.levelNo) + " " + Number(levelNo));
            return null;
        }

        if (!string.Equals(playData.language, language, StringComparison.Ordinal))
        {
            Log.Warning("Language mismatch for level: " + Number(levelNo) + " | " + playData.language + " " + language);
            return null;
        }

        if (playData.version != levelData.version)
        {
            Log.Warning("Version mismatch for level: " + Number(levelNo) + " | " + Number(playData.version) + " " + Number(levelData.version));
            return null;
        }

        return playData;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

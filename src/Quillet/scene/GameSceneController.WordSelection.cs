using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Level;
using Quillet.Services;

namespace Quillet.Scene;

/// <summary>
/// Word judgement of the level screen: every release on the letter wheel comes to
/// <see cref="OnWordSelected"/>, which decides what the word is, changes the level model, pays
/// and reports, saves, and hands the visible part to the presentation hooks below.
/// </summary>
/// <remarks>
/// The presentation side of the controller implements the hooks (partial methods; one that is
/// not implemented compiles away). It calls <see cref="ResetWordSelection"/> from <c>Init</c>,
/// <see cref="OnWordLettersLanded"/> when the last letter of a word's flight has landed, and runs
/// the landing action handed to each flight hook when its flight lands.
/// </remarks>
public partial class GameSceneController
{
    private const float CANDY_FLIGHT_DELAY = 0.25f;

    // Crossing words completed by a swiped word; they have no flight of their own and count as
    // landed when the swiped word's last letter lands, so every found word reaches the count.
    private readonly Dictionary<WordModel, int> _crossingWordsByFlight = [];

    private LevelModel? _levelModel;
    private bool _movedToResults;
    private int _tweenCompleteWordCount;
    private LevelCompleteCommits? _levelCompleteCommits;
    private DailyPuzzleCompleteCommits? _dailyPuzzleCompleteCommits;

    /// <summary>The level on screen.</summary>
    public LevelModel? LevelModel => _levelModel;

    /// <summary>Board words whose letters have finished flying to the board (found words of a resumed level included).</summary>
    public int TweenCompleteWordCount => _tweenCompleteWordCount;

    /// <summary>The commits of the completed <c>Progress</c> level; null until it completes.</summary>
    public LevelCompleteCommits? LevelCompleteCommits => _levelCompleteCommits;

    /// <summary>The commits of the completed daily puzzle; null until it completes.</summary>
    public DailyPuzzleCompleteCommits? DailyPuzzleCompleteCommits => _dailyPuzzleCompleteCommits;

    /// <summary>Observes each word whose letter flights start, with the cells whose coins they pay.</summary>
    internal Action<WordModel, List<LetterModel>>? LetterFlightsLaunched { get; set; }

    /// <summary>Observes each other flight that starts ("otherWord", "candy", "flower", "coins") with its landing action.</summary>
    internal Action<string, Action>? FlightLaunched { get; set; }

    /// <summary>Whether the level on screen has begun its move to the results screen.</summary>
    public bool HasMovedToResults => _movedToResults;

    // Resolved by Init before any word can be selected.
    private LevelScreenServices Services => _services ?? throw new InvalidOperationException("The level screen has no level.");

    /// <summary>Takes a new level: no commits yet, and the words already found count as landed.</summary>
    internal void ResetWordSelection(LevelModel model)
    {
        _movedToResults = false;
        _levelModel = model;
        _tweenCompleteWordCount = WordResolution.CountFoundWords(model);
        _levelCompleteCommits = null;
        _dailyPuzzleCompleteCommits = null;
        _crossingWordsByFlight.Clear();
    }

    /// <summary>True when every board word is found (also for a level without board words).</summary>
    public bool IsLevelComplete() => _levelModel is not null && WordResolution.IsLevelComplete(_levelModel);

    /// <summary>
    /// Judges a word swiped on the wheel (its letters in selection order): an already found board
    /// word, a new board word, an already found extra word, a new extra word, or no match.
    /// </summary>
    public void OnWordSelected(string word)
    {
        if (_levelModel is not { } model)
        {
            return;
        }

        if (WordResolution.FindBoardWord(model, word) is { } boardWord)
        {
            if (boardWord.found)
            {
                OnBoardWordAlreadyFound(model, boardWord);
            }
            else
            {
                OnBoardWordFound(model, boardWord);
            }
        }
        else if (WordResolution.FindOtherWord(model, word) is { } otherWord)
        {
            if (otherWord.found)
            {
                OnOtherWordAlreadyFound(model, otherWord);
            }
            else
            {
                OnOtherWordFound(model, otherWord);
            }
        }
        else
        {
            Publish(model, word, FoundWordKind.NoWord);
            PlaySound("wordNotFound");
            AnimateSelectionNotFound();
        }
    }

    /// <summary>
    /// The last letter of a swiped word has landed: the word and the crossing words it completed
    /// count as landed, and once every board word has landed on a complete level the scene moves
    /// to the results.
    /// </summary>
    internal void OnWordLettersLanded(WordModel word)
    {
        _tweenCompleteWordCount += 1;
        if (_crossingWordsByFlight.Remove(word, out var crossing))
        {
            _tweenCompleteWordCount += crossing;
        }

        if (!_movedToResults && IsLevelComplete() && _tweenCompleteWordCount >= _levelModel!.words.Count)
        {
            _movedToResults = true;
            ToResults();
        }
    }

    private void OnBoardWordAlreadyFound(LevelModel model, WordModel word)
    {
        Publish(model, word.word, FoundWordKind.BoardWordAgain);
        PlaySound("wordAlreadyFound");
        AnimateAlreadyFoundWord(word);
        HideSelection();
    }

    private void OnBoardWordFound(LevelModel model, WordModel word)
    {
        var data = Services.Data;
        PlaySound("wordFound");
        word.found = true;
        data.CountStatistic(StatisticKind.WordFound);
        Publish(model, word.word, FoundWordKind.BoardWord);
        GiveWordFindCandy(model);
        AnimateSelectionWordFound();

        model.wisdom += 1;
        var coinCells = WordResolution.RevealWord(model.gameMode, word);
        var crossing = WordResolution.CompleteCrossingWords(model);
        foreach (WordModel _ in crossing)
        {
            data.CountStatistic(StatisticKind.WordFound);
        }

        if (crossing.Count > 0)
        {
            _crossingWordsByFlight[word] = crossing.Count;
        }

        if (WordResolution.IsLevelComplete(model))
        {
            CompleteLevel(model);
        }
        else
        {
            data.UpdatePlayData(model);
            data.Save();
            if (model.gameMode == GameMode.Progress)
            {
                Services.ProgressHelp.UpdateProgressHelpNotification(model);
            }
        }

        LetterFlightsLaunched?.Invoke(word, coinCells);
        LaunchLetterFlights(word, coinCells);
        HideSelection();
    }

    private void OnOtherWordAlreadyFound(LevelModel model, OtherWordModel otherWord)
    {
        Publish(model, otherWord.word, FoundWordKind.ExtraWordAgain);
        PlaySound("wordAlreadyFound");
        AnimateSelectionFound();
        ShowFoundOther(otherWord.word, false);
    }

    private void OnOtherWordFound(LevelModel model, OtherWordModel otherWord)
    {
        PlaySound("otherFound");
        SetOtherWordsButtonInteractable(false);
        otherWord.found = true;
        Services.Data.CountStatistic(StatisticKind.ExtraWordFound);
        Publish(model, otherWord.word, FoundWordKind.ExtraWord);
        Action onLanded = () => OnOtherWordLanded(model, otherWord);
        FlightLaunched?.Invoke("otherWord", onLanded);
        FlyOtherWord(otherWord, onLanded);
        HideSelection();
    }

    private void OnOtherWordLanded(LevelModel model, OtherWordModel otherWord)
    {
        ShowFoundOther(otherWord.word, true);
        SetOtherWordsButtonInteractable(true);
        if (model == _levelModel)
        {
            SavePlayState(model);
        }
    }

    // An extra word whose flight was cut by leaving the level is still found: keep it in the play state.
    private void SaveCutOtherWords()
    {
        if (_levelModel is { } model)
        {
            SavePlayState(model);
        }
    }

    private void SavePlayState(LevelModel model)
    {
        // Once the level is complete its play state is gone; writing it back would let the
        // finished level resume with every word found.
        if (WordResolution.IsLevelComplete(model))
        {
            return;
        }

        var data = Services.Data;
        data.UpdatePlayData(model);
        data.Save();
    }

    private void GiveWordFindCandy(LevelModel model)
    {
        var data = Services.Data;
        if (model.gameMode != GameMode.Progress
            || !Services.WeeklyEvents.IsActive(WeeklyEventType.WordFind)
            || data.GetInventoryValue(InventoryType.Candy) > GameConfig.WORD_FIND_EVENT_GIFT3 - 1)
        {
            return;
        }

        var commit = data.CommitToInventory(new InventoryData(InventoryType.Candy, 1));
        After(CANDY_FLIGHT_DELAY, () =>
        {
            Action onLanded = () => data.SubmitToInventory(commit);
            FlightLaunched?.Invoke("candy", onLanded);
            FlyCandy(onLanded);
        });
    }

    /// <summary>Tells the features what the swiped word was, in the order they subscribed.</summary>
    private void Publish(LevelModel model, string word, FoundWordKind kind) =>
        Services.Signals.Fire(new WordFoundSignal(model, word, kind));

    /// <summary>Runs an action after a delay of unscaled time, on the main thread.</summary>
    private void After(float seconds, Action action)
    {
        var tweens = (Context ?? throw new InvalidOperationException("The level screen is in no game.")).Tweens;
        tweens.DelayedCall(seconds, action, unscaled: true);
    }

    // Presentation hooks, implemented by the presentation side of the controller.

    /// <summary>Plays a named sound clip.</summary>
    partial void PlaySound(string clip);

    /// <summary>Each cell of the word plays its already-found animation, cell i after 0.05 × i s.</summary>
    partial void AnimateAlreadyFoundWord(WordModel word);

    /// <summary>The wheel hides its selection.</summary>
    partial void HideSelection();

    /// <summary>The wheel area's word-found animation.</summary>
    partial void AnimateSelectionWordFound();

    /// <summary>The wheel's found animation (an extra word found again).</summary>
    partial void AnimateSelectionFound();

    /// <summary>The wheel's not-found animation.</summary>
    partial void AnimateSelectionNotFound();

    /// <summary>
    /// Flies the word's letters from the wheel to the board. A landing letter on a cell of
    /// <paramref name="coinCells"/> pays its coin; after the last one, <see cref="OnWordLettersLanded"/>.
    /// </summary>
    partial void LaunchLetterFlights(WordModel word, List<LetterModel> coinCells);

    /// <summary>Tells the extra-words button about a found extra word (isNew false: found again).</summary>
    partial void ShowFoundOther(string word, bool isNew);

    /// <summary>Makes the extra-words button (non-)interactive.</summary>
    partial void SetOtherWordsButtonInteractable(bool interactable);

    /// <summary>Flies the extra word from the wheel to the extra-words button; runs onLanded on arrival.</summary>
    partial void FlyOtherWord(OtherWordModel otherWord, Action onLanded);

    /// <summary>Flies a candy from the wheel's selection text to the candy counter; runs onLanded on arrival.</summary>
    partial void FlyCandy(Action onLanded);

    /// <summary>Moves the finished level to the results screen.</summary>
    partial void ToResults();
}

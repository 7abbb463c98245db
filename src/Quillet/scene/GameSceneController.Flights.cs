/*
 * Implements the presentation hooks that the word rules call, turning each found word into pooled
 * objects driven by tween sequences. A board word flies letter by letter, and its last landing
 * calls OnWordLettersLanded, which calls ToResults once the whole level has landed. An extra word
 * flies as one piece and runs the landing action it was given. Objects and sequences in the air
 * are held in lists, so that ClearFlights can stop them and refill the pools. Hooks whose board,
 * wheel, UI or service is absent do nothing.
 */
using Quillet.Shell;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The presentation of the word rules: letter and word flights, and the move to the results.</summary>
public sealed partial class GameSceneController
{
    /// <summary>
    /// Base sorting order of flying letters and words; the confetti, at 7000, draws above them.
    /// </summary>
    private const int FlightSorting = 3000;

    private readonly List<BoardItemTween> _boardItemTweens = [];
    private readonly List<WordTween> _wordTweens = [];
    /// <summary>
    /// Holds the sequences of flying extra words as well as those of letters, so one loop in
    /// ClearFlights stops both.
    /// </summary>
    private readonly List<Tween> _boardItemSequences = [];
    private ObjectPool<BoardItemTween>? _letterPool;
    private ObjectPool<WordTween>? _wordPool;
    private ObjectPool<ConfettiBurst>? _confettiPool;

    /// <summary>Where flying letters and words live (above the board and the wheel).</summary>
    public Node? FlightRoot { get; set; }

    /// <summary>Flying letters in the air.</summary>
    public IReadOnlyList<BoardItemTween> FlyingLetters => _boardItemTweens;

    /// <summary>Flying words in the air.</summary>
    public IReadOnlyList<WordTween> FlyingWords => _wordTweens;

    /// <summary>Whether the move to the results has begun for the level on screen.</summary>
    public bool ResultsStarted { get; private set; }

    /// <summary>
    /// Falls back to the controller itself when no flight root has been set.
    /// </summary>
    private Node Flights => FlightRoot ?? this;

    private ObjectPool<BoardItemTween> LetterPool => _letterPool ??= new ObjectPool<BoardItemTween>(() => new BoardItemTween(), this, "FlyingLetterPool");

    private ObjectPool<WordTween> WordPool => _wordPool ??= new ObjectPool<WordTween>(() => new WordTween(), this, "FlyingWordPool");

    private ObjectPool<ConfettiBurst> ConfettiPool => _confettiPool ??= new ObjectPool<ConfettiBurst>(() => new ConfettiBurst("Confetti") { SortingOrder = 7000 }, this, "ConfettiPool");

    /// <summary>
    /// Throws when the controller has no Context, so hooks that animate need it to be in a running
    /// game.
    /// </summary>
    private Quillet.Engine.Tweens.TweenManager EngineTweens => (Context ?? throw new InvalidOperationException("The level screen is in no game.")).Tweens;

    /// <summary>
    /// Stops flights in the air and readies the screen for another level. Sequences are killed
    /// before their objects go back to the pools; otherwise a running tween could still move an
    /// object that has been taken again.
    /// </summary>
    private void ClearFlights()
    {
        // Loops over a copy because completion callbacks remove their sequence from this list, and
        // changing a list during foreach throws.
        foreach (var seq in _boardItemSequences.ToArray())
        {
            seq.Kill();
        }
        _boardItemSequences.Clear();
        foreach (var w in _wordTweens)
        {
            WordPool.Return(w);
        }
        _wordTweens.Clear();
        foreach (var l in _boardItemTweens)
        {
            LetterPool.Return(l);
        }
        _boardItemTweens.Clear();
        // Lets ToResults run again for the next level.
        ResultsStarted = false;
    }

    partial void PlaySound(string clip) => _services?.Audio?.PlaySound(clip);

    partial void HideSelection() => LetterSwipeController?.AnimateHide();

    partial void AnimateSelectionWordFound() => SwipeArea?.AnimateWordFound();

    partial void AnimateSelectionFound() => LetterSwipeController?.AnimateFound();

    partial void AnimateSelectionNotFound() => LetterSwipeController?.AnimateNotFound();

    partial void ShowFoundOther(string word, bool isNew) => GameUI?.OtherWordsButton.OnFoundOther(word, isNew);

    partial void SetOtherWordsButtonInteractable(bool interactable)
    {
        if (GameUI is { } ui)
        {
            ui.OtherWordsButton.button.Interactable = interactable;
        }
    }

    partial void AnimateAlreadyFoundWord(WordModel word)
    {
        if (BoardController is not { } board)
        {
            return;
        }
        for (int i = 0; i < word.letters.Count; i++)
        {
            var pos = word.letters[i].position;
            // A missing cell is skipped but keeps its time slot: without cell 2, cell 3 still
            // starts at 0.15 s.
            if (!board.BoardItemExist(pos))
            {
                continue;
            }
            var item = board.GetBoardItem(pos);
            if (i == 0)
            {
                item.AnimateAlreadyFound();
            }
            else
            {
                EngineTweens.DelayedCall(0.05f * i, item.AnimateAlreadyFound, unscaled: true);
            }
        }
    }

    partial void LaunchLetterFlights(WordModel word, List<LetterModel> coinCells)
    {
        // A controller without its board and wheel (the rules alone) has nowhere to fly to.
        if (BoardController is not { } board || LetterSwipeController is not { } wheel)
        {
            return;
        }
        var tweens = EngineTweens;
        // Flying letters live outside the board, so they take on its scale to match the size of
        // the cells they land on.
        float c = board.boardItemRoot.LocalScale.X;
        // Shared by the callbacks of this word's letters; each call of the method has its own
        // counter, so words in flight together do not mix.
        int landed = 0;
        int count = word.letters.Count;
        for (int i = 0; i < count; i++)
        {
            var cell = word.letters[i];
            var item = board.GetBoardItem(cell.position);
            var letter = LetterPool.Take(Flights);
            // Index i is the place in the swipe as well as in the word, so each letter leaves from
            // its own character in the selection text.
            letter.WorldPosition = wheel.GetSelectionCharacterPosition(i);
            letter.Init(cell);
            letter.LocalScale = new Vector2(0.6f);
            _boardItemTweens.Add(letter);
            // Earlier letters draw above later ones: letter 0 gets 3000, letter 3 gets 2970.
            int sorting = FlightSorting - 10 * i;
            letter.IncreaseSortings(sorting);

            float d = letter.tweenDelay, s = letter.tweenDurationStart, m = letter.tweenDurationMiddle, e = letter.tweenDurationEnd;
            // Decided at launch, while the coin is paid at landing.
            bool payCoin = coinCells.Contains(cell);
            var seq = tweens.Sequence();
            // Letter i starts d × i after the first, grows for s, travels for m and settles for e,
            // so it lands at d × i + s + m + e. With d = 0.1, letter 3 runs 0.3 s behind letter 0.
            seq.Insert(d * i, letter.ScaleTo(1.5f, s).SetEase(Ease.InSine));
            // Changes to board scale in 0.02 s just as the move begins. With c = 0.8 the letter
            // goes from 1.5 to 1.2, then settles at 0.8.
            seq.Insert(d * i + s, letter.ScaleTo(c * 1.5f, 0.02f).SetEase(Ease.InSine));
            // Towards the cell where it is at each step: the board may be laid out anew mid-flight.
            seq.Insert(d * i + s, letter.MoveTo(item, m).SetEase(Ease.OutQuad));
            seq.Insert(d * i + s + m, letter.ScaleTo(c, e).SetEase(Ease.OutSine));
            seq.SetUnscaled().SetSpeed(AccessibilityOptions.MotionSpeed(Context));
            _boardItemSequences.Add(seq);
            // The model was already updated by RevealWord before launch; the visible cell changes
            // here, when its letter arrives.
            seq.OnComplete(() =>
            {
                if (payCoin)
                {
                    item.GiveRewards();
                }
                item.SetReveal();
                item.AnimateAlreadyFound();
                // Takes back exactly what was added at launch, or the order would pile up each
                // time the pooled letter is reused.
                letter.IncreaseSortings(-sorting);
                _boardItemTweens.Remove(letter);
                LetterPool.Return(letter);
                landed++;
                _boardItemSequences.Remove(seq);
                // Counts landings instead of testing for the last index, so the word is reported
                // once, after all its letters are down.
                if (landed == count)
                {
                    OnWordLettersLanded(word);
                }
            });
        }
    }

    /// <summary>
    /// The landing action updates the button and saves the play state, so it runs at the end of the
    /// flight, at s + m. Without a wheel or UI it returns early and the action is not run.
    /// </summary>
    partial void FlyOtherWord(OtherWordModel otherWord, Action onLanded)
    {
        if (LetterSwipeController is not { } wheel || GameUI is not { } ui)
        {
            return;
        }
        var flying = WordPool.Take(Flights);
        flying.WorldPosition = wheel.selectionText.WorldPosition;
        flying.Init(otherWord.word);
        flying.SortingOrder = FlightSorting;
        _wordTweens.Add(flying);
        var target = ui.OtherWordsButton;
        float s = flying.tweenDurationStart, m = flying.tweenDurationMiddle;
        var seq = EngineTweens.Sequence();
        seq.Insert(0f, flying.ScaleTo(1.1f, s).SetEase(Ease.InSine));
        // X and Y are separate tweens with their own curves, which bends the path instead of
        // drawing a straight line. Both take the button itself as target, not a fixed point.
        seq.Insert(s, flying.MoveX(target, m).SetEase(flying.xMoveCurve));
        seq.Insert(s, flying.MoveY(target, m).SetEase(flying.yMoveCurve));
        seq.Insert(s, flying.ScaleTo(0.5f, m).SetEase(Ease.OutSine));
        seq.SetUnscaled().SetSpeed(AccessibilityOptions.MotionSpeed(Context));
        _boardItemSequences.Add(seq);
        seq.OnComplete(() =>
        {
            // The lists and the pool are put in order before onLanded, so that code called from it
            // finds this flight already gone.
            _boardItemSequences.Remove(seq);
            _wordTweens.Remove(flying);
            WordPool.Return(flying);
            onLanded();
        });
    }

    /// <summary>
    /// Without a flight service nothing is launched and onLanded does not run, so the candy commit
    /// is not submitted here. The same holds for the flower and coin hooks.
    /// </summary>
    partial void FlyCandy(Action onLanded)
    {
        var from = LetterSwipeController?.selectionText.WorldPosition ?? Vector2.Zero;
        if (_services?.Flights is { } flights)
        {
            flights.CreateCandyTween(from, onLanded);
        }
    }

    partial void FlyFlower(Action onLanded)
    {
        if (_services?.Flights is { } flights)
        {
            flights.CreateFlowerTween(new Vector2(0f, 2f), onLanded);
        }
    }

    partial void GetOtherWordsButtonPosition(ref Vector3 position)
    {
        // Leaves the caller's value unchanged when there is no UI.
        if (GameUI is { } ui)
        {
            var p = ui.OtherWordsButton.WorldPosition;
            position = new Vector3(p.X, p.Y, 0f);
        }
    }

    partial void FlyOtherWordsCoinReward(InventoryData reward, Vector3 from, float spread, Action onFirstLanded)
    {
        if (_services?.Flights is { } flights)
        {
            flights.CreateTween(reward, new Vector2(from.X, from.Y), onFirstLanded, null, spread);
        }
    }

    /// <summary>
    /// Timeline from the call: UI hides at 0 s, sound at 0.1 s, board and wheel hide at 1 s,
    /// results appear at 1.25 s. The times are unscaled, so a changed game time scale does not
    /// stretch them.
    /// </summary>
    partial void ToResults()
    {
        if (ResultsStarted)
        {
            return;
        }
        ResultsStarted = true;
        var tweens = EngineTweens;
        GameUI?.AnimateHide(() => { });
        tweens.DelayedCall(0.1f, () => PlaySound("success"), unscaled: true);

        // Reduced motion leaves the confetti out.
        if (!AccessibilityOptions.ReducedMotion(Context))
        {
            var confetti = ConfettiPool.Take(Flights);
            confetti.WorldPosition = new Vector2(0f, 1.5f);
            confetti.Play();
            tweens.DelayedCall(4f, () => ConfettiPool.Return(confetti), unscaled: true);
        }

        // Copied to locals now because the callbacks run later, and ResetWordSelection may have
        // cleared the fields by then.
        var levelCommits = LevelCompleteCommits;
        var dailyCommits = DailyPuzzleCompleteCommits;
        // A repeated level passes no commits to the results, since it earned none.
        if (LevelModel is { gameMode: GameMode.Repeat })
        {
            levelCommits = null;
            dailyCommits = null;
        }
        tweens.DelayedCall(1f, () =>
        {
            // In landscape the finished board stays on the left, beside the results.
            if (BoardController is { } board && Find<LevelScreenLayout>() is not { IsLandscape: true })
            {
                board.AnimateHide(() => SetActive(GameContainer, false));
            }
            SwipeArea?.AnimateHide(() => { });
            // Nested in the 1 s call, so its delay adds to that one. The flow enters the results
            // state from the callback given to AnimateShow, not when the move begins.
            tweens.DelayedCall(0.25f, () =>
                ResultsUI?.AnimateShow(levelCommits, dailyCommits, () => _services?.Flow.SetResultsState()), unscaled: true);
        }, unscaled: true);
    }
}

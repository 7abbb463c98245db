using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Boosters;

public sealed partial class HintManager
{
    private const float TRAIL_SPEED = 20f;
    private const float TRAIL_RETURN_DELAY = 2f;

    private readonly List<BoardItem> _hintAnimationPendingItems = [];
    private ObjectPool<Trail>? _trailPool;

    /// <summary>Makes the trail that flies from a booster button to the chosen cell; a plain trail when not set.</summary>
    public Func<Trail>? TrailTemplate { get; set; }

    /// <summary>Cells chosen by hints whose trails may still be flying.</summary>
    public IReadOnlyList<BoardItem> PendingHintItems => _hintAnimationPendingItems;

    /// <summary>Whether a hint can reveal a cell now: the level is being played and a hidden cell is not already chosen.</summary>
    public bool IsHintAvailable()
    {
        if (ManagerLookup.Require<ILevelFlow>().GetState() != GameState.Playing)
        {
            return false;
        }

        foreach (var item in BoardItems())
        {
            if (item.GetState() == LetterState.Hidden && !_hintAnimationPendingItems.Contains(item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Reveals one cell as a hint: of the least advanced word, preferring cells of a single word,
    /// at random among equals. A trail flies there from the given node first.
    /// </summary>
    public void ShowHint(Node tweenStartPosition)
    {
        ArgumentNullException.ThrowIfNull(tweenStartPosition);
        var context = Context ?? throw new InvalidOperationException("The hint manager is in no game.");
        var candidates = HintCellOrder.Order(BoardItems(), item => item.GetLetterModel()!, _hintAnimationPendingItems, context.Random);
        if (candidates.Count == 0)
        {
            return;
        }

        var item = candidates[0];
        var cell = item.GetLetterModel();
        _hintAnimationPendingItems.Add(item);

        var trail = TrailPool(context).Take(context.Scene);
        trail.WorldPosition = tweenStartPosition.WorldPosition;
        trail.Clear();
        trail.Emitting = true;
        trail.MoveTo(item.WorldPosition, TRAIL_SPEED)
            .SetSpeedBased()
            .OnComplete(() => OnTrailArrived(context, trail, item, cell));
    }

    /// <summary>Reveals up to five cells at once, each while a hint is still available; all trails start from the same node.</summary>
    public void ShowMultipleHint(Node tweenStartPosition)
    {
        for (var i = 0; i < GameConfig.MULTIPLEHINT_AMOUNT; i++)
        {
            if (IsHintAvailable())
            {
                ShowHint(tweenStartPosition);
            }
        }
    }

    private void ClearPendingHints() => _hintAnimationPendingItems.Clear();

    private void OnTrailArrived(GameContext context, Trail trail, BoardItem item, LetterModel? cell)
    {
        trail.Emitting = false;
        context.Tweens.DelayedCall(TRAIL_RETURN_DELAY, () => _trailPool?.Return(trail), unscaled: true);

        // The cell view may have gone back to the pool and now show a cell of the next level.
        if (item.GetLetterModel() != cell)
        {
            return;
        }

        // A cell whose word was found meanwhile was paid by that word.
        if (item.GetState() == LetterState.Hidden)
        {
            item.GiveRewards();
        }

        item.AnimateHint();
        Data.Save();
    }

    private ObjectPool<Trail> TrailPool(GameContext context) =>
        _trailPool ??= new ObjectPool<Trail>(TrailTemplate ?? (() => new Trail("HintTrail")), context.Persistent, "HintTrails");

    private static IReadOnlyList<BoardItem> BoardItems() =>
        ManagerLookup.Require<ILevelScreenFlow>().GameSceneController?.BoardController?.GetBoardItems() ?? (IReadOnlyList<BoardItem>)[];
}

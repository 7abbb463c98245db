using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;
using EngineTweens = Quillet.Engine.Tweens.TweenManager;

namespace Quillet.Scene;

/// <summary>
/// Reward flights: icons fly from where a reward was earned to the counter that will show it;
/// the first (or last) landing tells the caller to submit its commit.
/// </summary>
public sealed class TweenManager : SingletonManager<TweenManager>
{
    private readonly ObjectPool<TweenItem> _iconPool;
    private readonly ObjectPool<TweenItem> _candyPool;
    private readonly ObjectPool<TweenItem> _gemPool;
    private readonly ObjectPool<TweenItem> _flowerPool;

    private readonly Node _noTarget;

    /// <summary>A flight manager with its root and icon pools.</summary>
    public TweenManager()
    {
        Name = nameof(TweenManager);
        TweenRoot = AddChild(new Node("TweenRoot") { SortingOrder = 6000 });
        _noTarget = AddChild(new Node("NoTarget"));
        _iconPool = new ObjectPool<TweenItem>(() => new TweenItem(0.5f), this, "IconPool");
        _candyPool = new ObjectPool<TweenItem>(() => new TweenItem(0.42f), this, "CandyPool");
        _gemPool = new ObjectPool<TweenItem>(() => new TweenItem(0.42f), this, "GemPool");
        _flowerPool = new ObjectPool<TweenItem>(() => new TweenItem(0.42f), this, "FlowerPool");
    }

    /// <summary>The parent of flying icons.</summary>
    public Node TweenRoot { get; }

    /// <summary>Where coins (and everything the other targets do not take) land on the level and results screens.</summary>
    public Node? CoinTarget { get; set; }

    /// <summary>The coin display of the home screen, which takes the place of <see cref="CoinTarget"/> there.</summary>
    public Node? CoinTargetIntro { get; set; }

    /// <summary>The hint booster's counter.</summary>
    public Node? HintTarget { get; set; }

    /// <summary>The dart booster's counter.</summary>
    public Node? DartTarget { get; set; }

    /// <summary>The multiple-hint booster's counter.</summary>
    public Node? MultipleHintTarget { get; set; }

    /// <summary>The wisdom counter of the home screen.</summary>
    public Node? WisdomTargetIntro { get; set; }

    /// <summary>The wisdom counter of the results screen.</summary>
    public Node? WisdomTargetResults { get; set; }

    /// <summary>The counters of the three event currencies.</summary>
    public Node? CandyTarget { get; set; }

    /// <summary>The flower counter.</summary>
    public Node? FlowerTarget { get; set; }

    /// <summary>The gem counter.</summary>
    public Node? GemTarget { get; set; }

    /// <summary>Sideways curve of gems flying from the left.</summary>
    public AnimationCurve GemXCurveLeft { get; set; } = EaseCurves.Swing(0.25f);

    /// <summary>Sideways curve of gems flying from the right.</summary>
    public AnimationCurve GemXCurveRight { get; set; } = EaseCurves.Swing(-0.25f);

    /// <summary>Sideways curve of candies.</summary>
    public AnimationCurve CandyXCurve { get; set; } = EaseCurves.Swing(0.2f);

    /// <summary>Flights in the air.</summary>
    public int ActiveIcons { get; private set; }

    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Where a flight of a type goes now, by the game state and open popups.</summary>
    public Vector2 GetTargetPosition(InventoryType type) => GetTarget(type).WorldPosition;

    /// <summary>
    /// The counter a flight of a type goes to now (a point at the top of the view when the screen
    /// has none). Flights follow it, so a window turned mid-flight still brings them home.
    /// </summary>
    public Node GetTarget(InventoryType type)
    {
        var state = ManagerLookup.Optional<ILevelFlow>()?.GetState() ?? GameState.None;
        bool popup = ManagerLookup.Optional<PopupManager>()?.IsAnyPopupVisible() == true;
        // Each screen has its own coin display: the home screen's while it is shown.
        Node? coins = state == GameState.Intro ? CoinTargetIntro ?? CoinTarget : CoinTarget;
        Node? target = type switch
        {
            InventoryType.Wisdom when state == GameState.Intro && !popup => WisdomTargetIntro,
            InventoryType.Wisdom when state == GameState.Results && !popup => WisdomTargetResults,
            InventoryType.Wisdom => coins,
            InventoryType.Hint or InventoryType.MultipleHint or InventoryType.Dart
                when state is GameState.Results or GameState.Intro => coins,
            InventoryType.Hint => HintTarget,
            InventoryType.MultipleHint => MultipleHintTarget,
            InventoryType.Dart => DartTarget,
            InventoryType.Candy or InventoryType.Flower or InventoryType.Gem when state == GameState.Intro => coins,
            InventoryType.Candy => CandyTarget,
            InventoryType.Flower => FlowerTarget,
            InventoryType.Gem => GemTarget,
            _ => coins,
        };
        if ((target ?? coins) is { } counter)
        {
            return counter;
        }
        _noTarget.WorldPosition = new Vector2(0f, 4.5f);
        return _noTarget;
    }

    /// <summary>
    /// Flies up to 30 icons of a reward (one for wisdom) from a point to its counter.
    /// onFirstComplete runs when the first lands, onAllComplete when the last has.
    /// </summary>
    public void CreateTween(InventoryData inventoryData, Vector2 fromPosition, Action? onFirstComplete, Action? onAllComplete, float randomSpreadPower)
    {
        ArgumentNullException.ThrowIfNull(inventoryData);
        var type = inventoryData.type;
        if (type == InventoryType.Coin)
        {
            ManagerLookup.Optional<AudioManager>()?.PlaySound("coinTweenStart");
        }
        int n = RewardFlightPlan.IconCount(type, inventoryData.amount);
        if (n == 0)
        {
            return;
        }
        var tweens = Tweens();
        var random = Context?.Random ?? Random.Shared;
        var target = GetTarget(type);
        int landed = 0;
        for (int i = 0; i < n; i++)
        {
            var icon = _iconPool.Take(TweenRoot);
            icon.WorldPosition = fromPosition;
            icon.LocalScale = new Vector2(1.5f);
            icon.Init(type);
            ActiveIcons++;
            var spread = RewardFlightPlan.SpreadOffset(random, randomSpreadPower, n);
            float t0 = RewardFlightPlan.StartDelay(random);
            var seq = tweens.Sequence();
            seq.Insert(t0, icon.MoveTo(fromPosition + spread, 0.25f).SetEase(Ease.OutCubic));
            seq.Insert(t0 + 0.5f, icon.MoveTo(target, 0.75f).SetEase(Ease.InSine));
            seq.Insert(t0 + 1.0f, icon.ScaleTo(1f, 0.25f).SetEase(Ease.InSine));
            seq.SetUnscaled().SetSpeed(AccessibilityOptions.MotionSpeed(Context));
            seq.OnComplete(() =>
            {
                _iconPool.Return(icon);
                ActiveIcons--;
                landed++;
                if (landed == 1)
                {
                    if (type == InventoryType.Coin)
                    {
                        ManagerLookup.Optional<AudioManager>()?.PlaySound("coinTweenEnd");
                    }
                    onFirstComplete?.Invoke();
                    if (n == 1)
                    {
                        onAllComplete?.Invoke();
                    }
                }
                else if (landed == n)
                {
                    onAllComplete?.Invoke();
                }
            });
        }
    }

    /// <summary>One candy of the word-find event flying to its counter.</summary>
    public void CreateCandyTween(Vector2 fromPosition, Action? onComplete) =>
        CurrencyFlight(_candyPool, InventoryType.Candy, fromPosition, CandyXCurve, onComplete);

    /// <summary>One gem of the hint-use event flying to its counter, swinging out to one side.</summary>
    public void CreateGemTween(Vector2 fromPosition, bool fromLeft, Action? onComplete) =>
        CurrencyFlight(_gemPool, InventoryType.Gem, fromPosition, fromLeft ? GemXCurveLeft : GemXCurveRight, onComplete);

    /// <summary>One flower of the level-finish event flying to its counter.</summary>
    public void CreateFlowerTween(Vector2 fromPosition, Action? onComplete)
    {
        var tweens = Tweens();
        var icon = _flowerPool.Take(TweenRoot);
        icon.WorldPosition = fromPosition;
        icon.LocalScale = Vector2.Zero;
        icon.Init(InventoryType.Flower);
        ActiveIcons++;
        var target = GetTarget(InventoryType.Flower);
        var seq = tweens.Sequence();
        seq.Insert(0f, icon.ScaleTo(1.5f, 0.25f).SetEase(Ease.InSine));
        seq.Insert(0.5f, icon.MoveTo(target, 0.75f).SetEase(Ease.InSine));
        seq.Insert(1.1f, icon.ScaleTo(0.5f, 0.25f).SetEase(Ease.InSine));
        seq.SetUnscaled().SetSpeed(AccessibilityOptions.MotionSpeed(Context));
        seq.OnComplete(() =>
        {
            _flowerPool.Return(icon);
            ActiveIcons--;
            onComplete?.Invoke();
        });
    }

    private void CurrencyFlight(ObjectPool<TweenItem> pool, InventoryType type, Vector2 from, AnimationCurve xCurve, Action? onComplete)
    {
        var tweens = Tweens();
        var icon = pool.Take(TweenRoot);
        icon.WorldPosition = from;
        icon.LocalScale = Vector2.Zero;
        icon.Init(type);
        ActiveIcons++;
        var target = GetTarget(type);
        var seq = tweens.Sequence();
        seq.Insert(0f, icon.ScaleTo(1.5f, 0.25f).SetEase(Ease.InSine));
        seq.Insert(0.5f, icon.MoveX(target, 0.75f).SetEase(xCurve));
        seq.Insert(0.5f, icon.MoveY(target, 0.75f).SetEase(Ease.Linear));
        seq.Insert(1.1f, icon.ScaleTo(0.5f, 0.15f).SetEase(Ease.InSine));
        seq.SetUnscaled().SetSpeed(AccessibilityOptions.MotionSpeed(Context));
        seq.OnComplete(() =>
        {
            pool.Return(icon);
            ActiveIcons--;
            onComplete?.Invoke();
        });
    }

    private EngineTweens Tweens() => (Context ?? throw new InvalidOperationException("The flights are in no game.")).Tweens;
}

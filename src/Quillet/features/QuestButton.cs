using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// The quest tile of the home screen, with a badge while a quest can be claimed. Its visibility
/// and its press belong to the home screen.
/// </summary>
public sealed class QuestButton : HomeFeatureButton, IQuestListener
{
    private QuestManager? _listeningTo;

    /// <summary>A quest tile.</summary>
    public QuestButton() : base(nameof(QuestButton), "Sprites/UI/Quests", "home.quests.button", Color.FromHex("#3FA39B"))
    {
        Badge = AddBadge("Badge", "Sprites/UI/Badge", new Vector2(64, 64));
    }

    /// <summary>Shown when a quest can be claimed.</summary>
    public Sprite Badge { get; }

    /// <summary>Shows the badge exactly when at least one quest is complete.</summary>
    public void RefreshButton() => Badge.Active = ManagerLookup.Optional<QuestManager>()?.GetCompletedQuests().Count > 0;

    /// <inheritdoc/>
    public void OnQuestActivated(int questId) => RefreshButton();

    /// <inheritdoc/>
    public void OnQuestUpdated(int questId) => RefreshButton();

    /// <inheritdoc/>
    public void OnQuestCompleted(int questId) => RefreshButton();

    /// <inheritdoc/>
    public void OnQuestClaimed(int questId) => RefreshButton();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        _listeningTo = ManagerLookup.Optional<QuestManager>();
        _listeningTo?.AddListener(this);
        RefreshButton();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _listeningTo?.RemoveListener(this);
        _listeningTo = null;
        base.OnDisable();
    }
}

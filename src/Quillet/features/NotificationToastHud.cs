using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Notifications;

namespace Quillet.Features;

/// <summary>
/// Shows delivered notifications over everything, one at a time at the top of the screen: the
/// title and the body on a panel. Tapping a notification made to be dismissed on tap removes it
/// at once; otherwise it goes after <see cref="ShowSeconds"/> of real time.
/// </summary>
public sealed class NotificationToastHud : Canvas
{
    private readonly Queue<ScheduledNotification> _queue = new();
    private readonly Button _panel;
    private readonly Label _title;
    private readonly Label _body;
    private float _shownFor;

    /// <summary>A hidden toast layer.</summary>
    public NotificationToastHud() : base(nameof(NotificationToastHud))
    {
        // Over every popup: a reminder is the device speaking, not the game.
        SortingOrder = PopupManager.LayerSortingOrder + 1000;
        _panel = AddChild(new Button("Panel")
        {
            Size = new Vector2(980, 220),
            LocalPosition = new Vector2(0, 800),
            Color = Color.FromHex("#FFFFFF").WithAlpha(0.96f),
            CornerRadius = 36,
            PressedScale = 0.98f,
        });
        _title = _panel.AddChild(new Label("", "Title")
        {
            Size = new Vector2(900, 80),
            LocalPosition = new Vector2(0, 45),
            FontSize = 48,
            Font = ShellStyle.TextBold(Context),
            Color = Color.FromHex("#2B2B3A"),
            Alignment = TextAlignment.Left,
            ShrinkToFit = true,
        });
        _body = _panel.AddChild(new Label("", "Body")
        {
            Size = new Vector2(900, 90),
            LocalPosition = new Vector2(0, -45),
            FontSize = 38,
            Color = Color.FromHex("#55556A"),
            Alignment = TextAlignment.Left,
            Wrap = true,
            ShrinkToFit = true,
        });
        _panel.AddListener(OnPanelClicked);
        _panel.Active = false;
    }

    /// <summary>Seconds a notification stays when it is not tapped.</summary>
    public float ShowSeconds { get; set; } = 6f;

    /// <summary>The notification on screen, or null.</summary>
    public ScheduledNotification? Current { get; private set; }

    /// <summary>The panel the player taps.</summary>
    public Button Panel => _panel;

    /// <summary>Shows a notification now, or after the ones already waiting.</summary>
    public void Show(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _queue.Enqueue(notification);
        if (Current is null)
        {
            ShowNext();
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Current is null || Context is not { } context)
        {
            return;
        }

        _shownFor += context.Clock.UnscaledDeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            ShowNext();
        }
    }

    private void OnPanelClicked()
    {
        if (Current is { ShouldAutoCancel: true })
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        _shownFor = 0;
        Current = _queue.Count > 0 ? _queue.Dequeue() : null;
        _panel.Active = Current is not null;
        if (Current is not null)
        {
            _title.Text = Current.Title;
            _body.Text = Current.Text;
        }
    }
}

using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The player's statistics, opened from home: six totals (levels, words, extra words, hints, the
/// current and the best daily streak), the levels of each of the last 30 days as bars and this
/// month's daily puzzles as a calendar. Everything comes from the record.
/// </summary>
public sealed class StatisticsPopup : Popup
{
    /// <summary>The colour of bars and of calendar days with a daily puzzle finished.</summary>
    public static readonly Color DoneColor = Color.FromHex("#1E6B23");

    private const float BarAreaWidth = 840f;
    private const float BarAreaHeight = 210f;
    private const float BarBaseY = -60f;
    private const float CalendarTopY = -300f;
    private const float CalendarStepX = 118f;
    private const float CalendarStepY = 82f;

    private readonly Label[] _tileValues = new Label[6];
    private readonly Sprite[] _bars = new Sprite[StatisticsSummary.BarDays];
    private readonly Label[] _weekdays = new Label[7];
    private readonly List<(Sprite Disc, Label Number)> _calendarDays = [];

    /// <summary>A closed popup.</summary>
    public StatisticsPopup() : base(nameof(StatisticsPopup), new Vector2(960, 1600))
    {
        AddTitle("popup.statistics.title");
        backButton = AddCloseButton();
        string[] captions =
        [
            "popup.statistics.levels", "popup.statistics.words", "popup.statistics.extrawords",
            "popup.statistics.hints", "popup.statistics.currentstreak", "popup.statistics.beststreak",
        ];
        for (int i = 0; i < captions.Length; i++)
        {
            var plate = Panel.AddChild(new Sprite("Tile" + i)
            {
                Size = new Vector2(290, 170),
                LocalPosition = new Vector2(-300 + i % 3 * 300, 500 - i / 3 * 190),
                Color = ShellStyle.Ink.WithAlpha(0.07f),
                CornerRadius = 34,
            });
            _tileValues[i] = plate.AddChild(new Label("", "Value")
            {
                Size = new Vector2(260, 80),
                LocalPosition = new Vector2(0, 26),
                FontSize = 64,
                Color = i >= 4 ? DoneColor : ShellStyle.Ink,
                Font = ShellStyle.Display(Context),
                ShrinkToFit = true,
            });
            plate.AddChild(new LocalizedText(captions[i], "Caption")
            {
                Size = new Vector2(260, 50),
                LocalPosition = new Vector2(0, -46),
                FontSize = 32,
                Color = ShellStyle.Ink,
                Font = ShellStyle.TextBold(Context),
                ShrinkToFit = true,
            });
        }

        Panel.AddChild(new LocalizedText("popup.statistics.last30", "BarsTitle")
        {
            Size = new Vector2(840, 56),
            LocalPosition = new Vector2(0, 200),
            FontSize = 40,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        Panel.AddChild(new Sprite("BarsBase")
        {
            Size = new Vector2(BarAreaWidth + 20, 4),
            LocalPosition = new Vector2(0, BarBaseY - 2),
            Color = ShellStyle.Ink.WithAlpha(0.35f),
        });
        float step = BarAreaWidth / StatisticsSummary.BarDays;
        for (int i = 0; i < _bars.Length; i++)
        {
            _bars[i] = Panel.AddChild(new Sprite("Bar" + i)
            {
                Size = new Vector2(step - 8, 0),
                Color = DoneColor,
                CornerRadius = 6,
            });
        }

        barMaxText = BarLabel("BarMax", new Vector2(-BarAreaWidth / 2f + 100, BarBaseY + BarAreaHeight + 16), TextAlignment.Left);
        firstDayText = BarLabel("FirstDay", new Vector2(-BarAreaWidth / 2f + 100, BarBaseY - 36), TextAlignment.Left);
        lastDayText = BarLabel("LastDay", new Vector2(BarAreaWidth / 2f - 100, BarBaseY - 36), TextAlignment.Right);

        calendarTitle = Panel.AddChild(new Label("", "CalendarTitle")
        {
            Size = new Vector2(840, 56),
            LocalPosition = new Vector2(0, -160),
            FontSize = 40,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        for (int i = 0; i < 7; i++)
        {
            _weekdays[i] = Panel.AddChild(new Label("", "Weekday" + i)
            {
                Size = new Vector2(100, 44),
                LocalPosition = new Vector2(CalendarX(i), CalendarTopY + 70),
                FontSize = 32,
                Color = ShellStyle.Ink.WithAlpha(0.85f),
                Font = ShellStyle.TextBold(Context),
                ShrinkToFit = true,
            });
        }

        for (int i = 0; i < 31; i++)
        {
            // Placed in the calendar from the start (each show moves it to its weekday), so a card folded before its first show keeps it there.
            var disc = Panel.AddChild(new Sprite("Day" + (i + 1)) { Size = new Vector2(74), Shape = SpriteShape.Ellipse, LocalPosition = new Vector2(CalendarX(i % 7), CalendarTopY - i / 7 * CalendarStepY) });
            var number = disc.AddChild(new Label((i + 1).ToString(CultureInfo.InvariantCulture), "Number")
            {
                Size = new Vector2(70, 60),
                FontSize = 36,
                Font = ShellStyle.TextBold(Context),
                ShrinkToFit = true,
            });
            _calendarDays.Add((disc, number));
        }
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The values of the six tiles: levels, words, extra words, hints, current and best streak.</summary>
    public IReadOnlyList<Label> tileValues => _tileValues;

    /// <summary>The bars of the last 30 days, today last.</summary>
    public IReadOnlyList<Sprite> bars => _bars;

    /// <summary>The calendar's day discs, day 1 first (days past the month's end are hidden).</summary>
    public IReadOnlyList<Sprite> calendarDays => [.. _calendarDays.Select(d => d.Disc)];

    /// <summary>The largest day count, at the top of the bars.</summary>
    public Label barMaxText { get; }

    /// <summary>The date under the first bar.</summary>
    public Label firstDayText { get; }

    /// <summary>The date under the last bar (today).</summary>
    public Label lastDayText { get; }

    /// <summary>"Daily puzzles in December".</summary>
    public Label calendarTitle { get; }

    /// <summary>The summary shown.</summary>
    public StatisticsSummary? Summary { get; private set; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <summary>In a wide window the totals and the last days' bars stay on the left, the month's calendar goes on the right.</summary>
    protected override float? FoldY => -100f;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Close);
        if (ManagerLookup.Optional<DataManager>() is { } data && data.IsReady())
        {
            Show(StatisticsSummary.Of(data.GetStatistics(), data.GetInventoryValue(InventoryType.Level), DateOnly.FromDateTime(TimeUtil.GetNow())));
        }
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Close);
    }

    /// <summary>Fills the tiles, the bars and the calendar from a summary.</summary>
    public void Show(StatisticsSummary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        Summary = summary;
        CultureInfo culture = LanguageCultures.GetCulture(ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguage());
        int[] totals = [summary.Levels, summary.WordsFound, summary.ExtraWords, summary.HintsUsed];
        for (int i = 0; i < totals.Length; i++)
        {
            _tileValues[i].Text = totals[i].ToString("N0", culture);
        }

        _tileValues[4].Text = Days(summary.CurrentStreak, culture);
        _tileValues[5].Text = Days(summary.BestStreak, culture);

        int max = Math.Max(1, summary.LevelsPerDay.Max());
        float step = BarAreaWidth / StatisticsSummary.BarDays;
        for (int i = 0; i < _bars.Length; i++)
        {
            int levels = summary.LevelsPerDay[i];
            // A day without play keeps a stub, so the 30 days read as a row.
            float height = levels == 0 ? 6f : MathF.Max(12f, BarAreaHeight * levels / max);
            _bars[i].Size = new Vector2(step - 8, height);
            _bars[i].LocalPosition = new Vector2(-BarAreaWidth / 2f + step * (i + 0.5f), BarBaseY + height / 2f);
            _bars[i].Color = levels == 0 ? ShellStyle.Ink.WithAlpha(0.18f) : DoneColor;
        }

        barMaxText.Text = max.ToString(culture);
        firstDayText.Text = summary.Today.AddDays(1 - StatisticsSummary.BarDays).ToString("d MMM", culture);
        lastDayText.Text = summary.Today.ToString("d MMM", culture);

        string month = culture.DateTimeFormat.GetMonthName(summary.Today.Month);
        calendarTitle.Text = SceneText.Get("popup.statistics.calendar", new TranslationReplacementTuple("month", month));
        FillCalendar(summary, culture);
    }

    private void FillCalendar(StatisticsSummary summary, CultureInfo culture)
    {
        // Weeks start on the language's first day of the week.
        DayOfWeek first = culture.DateTimeFormat.FirstDayOfWeek;
        for (int i = 0; i < 7; i++)
        {
            _weekdays[i].Text = culture.DateTimeFormat.GetShortestDayName((DayOfWeek)(((int)first + i) % 7));
        }

        var start = new DateOnly(summary.Today.Year, summary.Today.Month, 1);
        int offset = ((int)start.DayOfWeek - (int)first + 7) % 7;
        int length = DateTime.DaysInMonth(start.Year, start.Month);
        for (int i = 0; i < _calendarDays.Count; i++)
        {
            (Sprite disc, Label number) = _calendarDays[i];
            disc.Active = i < length;
            int cell = offset + i;
            disc.LocalPosition = new Vector2(CalendarX(cell % 7), CalendarTopY - cell / 7 * CalendarStepY);
            bool done = summary.DailyPuzzleDaysThisMonth.Contains(i + 1);
            bool today = i + 1 == summary.Today.Day;
            disc.Color = done ? DoneColor : today ? ShellStyle.Blue.WithAlpha(0.25f) : ShellStyle.Ink.WithAlpha(0.06f);
            number.Color = done ? Color.White : ShellStyle.Ink;
        }
    }

    private static float CalendarX(int column) => (column - 3) * CalendarStepX;

    private static string Days(int count, CultureInfo culture) =>
        SceneText.Get(count == 1 ? "popup.statistics.days.one" : "popup.statistics.days", new TranslationReplacementTuple("count", count.ToString(culture)));

    private Label BarLabel(string name, Vector2 position, TextAlignment alignment) => Panel.AddChild(new Label("", name)
    {
        Size = new Vector2(200, 40),
        LocalPosition = position,
        FontSize = 30,
        Alignment = alignment,
        Color = ShellStyle.Ink.WithAlpha(0.85f),
        Font = ShellStyle.TextBold(Context),
    });
}

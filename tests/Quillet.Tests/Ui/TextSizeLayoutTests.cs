/*
 * Opens each popup in a test game, switches the text size to Larger and checks the geometry of its
 * visible labels. PopupNames finds the popup types by reflection, so a new popup with a public
 * parameterless constructor is tested without being listed here. The test records font sizes
 * first, changes the setting, steps the host and then measures every label against the card and
 * against the other labels. Problems are collected and asserted together, so one run reports them
 * all.
 */
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Tests.Shell;

namespace Quillet.Tests.Ui;

/// <summary>Every popup at the largest text size: all text grows where it has room and no two texts overlap or leave the card.</summary>
public sealed class TextSizeLayoutTests : IDisposable
{
    /// <summary>
    /// Slack in world units for both checks: a label may stick out of the card, or cut into
    /// another, by up to 2 before it counts.
    /// </summary>
    private const float Tolerance = 2f;
    /// <summary>
    /// xUnit builds a new instance for each theory case, so the GUID gives every popup its own
    /// folder and parallel runs don't collide.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "quillet-textsize-" + Guid.NewGuid().ToString("N"));

    public TextSizeLayoutTests()
    {
        // The game's own English texts, so each label holds what a player reads.
        Directory.CreateDirectory(Path.Combine(_content, "Translations"));
        File.Copy(Path.Combine(ContentLocator.Find() ?? "content", "Translations", "Translation-English.json"), Path.Combine(_content, "Translations", "Translation-English.json"));
    }

    public void Dispose()
    {
        // A file still held open raises IOException; a leftover temp folder must not fail a test
        // that has passed.
        try
        {
            Directory.Delete(_content, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public static TheoryData<string> PopupNames()
    {
        var names = new TheoryData<string>();
        // Abstract popups and those without a public parameterless constructor are left out, since
        // Activator.CreateInstance below can't build them. The ordinal sort keeps the case order
        // stable, as reflection promises none.
        foreach (Type type in typeof(Popup).Assembly.GetTypes()
                     .Where(t => t.IsSubclassOf(typeof(Popup)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
                     .OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            names.Add(type.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(PopupNames))]
    public void At_the_largest_size_no_text_overlaps_another_or_leaves_the_card(string popupName)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        using var game = new TestGame(_content, record).WithShell();
        HomeScreenBuilder.Build(game.Host.Context.Scene);
        // Single throws if two types in the assembly share this simple name, so popup class names
        // must be unique across namespaces.
        Type type = typeof(Popup).Assembly.GetTypes().Single(t => t.Name == popupName);
        Popup popup = game.Popups!.GetPopup(popupName) ?? game.Popups.Register((Popup)Activator.CreateInstance(type)!);
        game.Popups.AnimateShowPopup(popup, null);
        game.Settle();
        if (!popup.Active)
        {
            // A popup that refuses to open without its offer or purchase still lays out its card.
            popup.Active = true;
            popup.Alpha = 1f;
            game.Host.Step();
        }
        if (popup is Quillet.Scene.LevelSetDetailUI detail)
        {
            detail.Init(game.Host.Context.Find<ChapterManager>()!.GetLevelSet(Quillet.Level.GameMode.Progress, 30));
            game.Host.Step();
        }

        if (popup is Quillet.Scene.DefinitionCard definition)
        {
            definition.Fill("INTERNATIONALLY", "English"); // no definition: the longest line the card shows
        }

        // Must be read before the setting changes. A label that shows up only afterwards has no
        // entry, gets 0 as its old size and so passes the shrink check.
        Dictionary<Label, float> normal = Texts(popup).ToDictionary(l => l, l => l.EffectiveFontSize);
        AccessibilityOptions.SetTextSize(game.Host.Context, TextSize.Larger);
        game.Host.Step();
        List<Label> texts = Texts(popup);

        Assert.NotEmpty(texts);
        Assert.All(texts, l => Assert.True(l.EffectiveFontSize >= normal.GetValueOrDefault(l, 0f) - 0.01f, $"{Describe(l)} shrank"));
        Rect card = popup.Panel.WorldBounds;
        var problems = new List<string>();
        for (int i = 0; i < texts.Count; i++)
        {
            Rect a = TextRect(texts[i]);
            // Labels in a scroll view are exempt, because their rows may lie beyond the card until
            // scrolled to.
            if (!InsideScroll(texts[i]) && (a.X < card.X - Tolerance || a.XMax > card.XMax + Tolerance || a.Y < card.Y - Tolerance || a.YMax > card.YMax + Tolerance))
            {
                problems.Add($"{Describe(texts[i])} leaves the card");
            }

            // Starting at i + 1 compares each pair once and never a label with itself.
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect b = TextRect(texts[j]);
                if (Overlap(a, b) > Tolerance && !Clipped(texts[i], texts[j]))
                {
                    problems.Add($"{Describe(texts[i])} overlaps {Describe(texts[j])}");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// Only text a player could see is measured: blank labels and those faded to 5% alpha or less
    /// would give false overlaps.
    /// </summary>
    private static List<Label> Texts(Popup popup) =>
        [.. popup.FindAll<Label>().Where(l => l.IsLive && l.Text.Trim().Length > 0 && l.WorldAlpha > 0.05f && l.Color.A > 0.05f)];

    // The drawn text's rectangle in the world: the lines' size placed in the label's box by its alignment.
    private static Rect TextRect(Label label)
    {
        // Local y grows upwards, so top-aligned text hangs down from YMax and bottom-aligned text
        // starts at Y.
        Rect box = label.LocalBounds;
        float width = label.PreferredWidth;
        float height = label.PreferredHeight;
        float x = label.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.XMax - width,
            _ => box.X + (box.Width - width) / 2f,
        };
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.YMax - height,
            VerticalAlignment.Bottom => box.Y,
            _ => box.Y + (box.Height - height) / 2f,
        };
        // All four corners are converted, so the rectangle still encloses the text if the label is
        // scaled or turned.
        return Rect.FromPoints(
            label.LocalToWorld(new Vector2(x, y)), label.LocalToWorld(new Vector2(x + width, y)),
            label.LocalToWorld(new Vector2(x, y + height)), label.LocalToWorld(new Vector2(x + width, y + height)));
    }

    /// <summary>
    /// Gives the smaller side of the shared area, or 0 when the two are apart. Texts that share a
    /// strip 40 wide and 1.5 high give 1.5, which is within the tolerance.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        MathF.Min(MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y)));

    private static bool InsideScroll(Node node)
    {
        for (Node? parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is ScrollView)
            {
                return true;
            }
        }

        return false;
    }

    // Rows of a scrolling list are clipped to its window, so rows scrolled out of it cannot overlap what is outside.
    private static bool Clipped(Label a, Label b) => InsideScroll(a) != InsideScroll(b);

    private static string Describe(Label label) => $"\"{label.Text}\" ({label.Name})";
}

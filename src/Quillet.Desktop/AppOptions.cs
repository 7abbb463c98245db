/*
 * Turns the command line into settings that the rest of the program reads. Parse walks the
 * arguments once and stops at the first bad one with a sentence for the user, so a caller must
 * check the error before it uses the partly filled result. Rules that span several options are
 * checked after the walk, which makes the order of the options irrelevant. Preferences are only
 * collected during parsing; ApplyPreferences writes them later, once the caller has a store.
 */
using System.Globalization;

namespace Quillet.Desktop;

/// <summary>The command line of the program.</summary>
internal sealed class AppOptions
{
    /// <summary>
    /// Parse has a case for each option described here; change the two together.
    /// </summary>
    public const string Usage =
        "usage: Quillet.Desktop [--screenshot FILE] [--frames N] [--headless] [--silent] [--size WxH] [--offline] [--store-test]\n" +
        "  --screenshot FILE  render the frames, save the window as PNG and exit\n" +
        "  --frames N         stop after N frames (30 with --screenshot, 60 with --headless)\n" +
        "  --headless         run without a window\n" +
        "  --silent           no sound\n" +
        "  --size WxH         window size in pixels (default 540x960)\n" +
        "  --offline          start as if the device had no internet connection\n" +
        "  --bot-play N       with --headless: the player's own game plays N levels through the wheel\n" +
        "  --store-test       the purchase dialog also offers the tester's failure answers\n" +
        "  --preference K=N   set the whole-number device preference K to N first (repeatable)\n" +
        "  --preview-home     go to the home screen once the game is ready (for a look)\n" +
        "  --preview-popup P  then open the popup named P there (SettingsUI, ShopUI, QuestPopup, ...)";

    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// After a successful Parse, 0 means that no frame limit applies.
    /// </summary>
    public int Frames { get; private set; }
    public bool Headless { get; private set; }
    public bool Silent { get; private set; }
    public bool Offline { get; private set; }
    public bool StoreTest { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public bool Help { get; private set; }
    public int BotPlay { get; private set; }
    public bool PreviewHome { get; private set; }
    public string? PreviewPopup { get; private set; }

    /// <summary>Device preferences to set before the game starts, in the order given.</summary>
    public List<(string Key, int Value)> Preferences { get; } = [];

    /// <summary>Reads the arguments; the error is a sentence for the user, or null.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. At the end
            // of the arguments it returns null, which the check in each case turns into an error.
            string? Next()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }
                return args[++i];
            }
            switch (a)
            {
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath))
                    {
                        error = "--screenshot needs a file name";
                        return o;
                    }
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so signs and spaces fail, as does a
                    // missing value. Refusing 0 keeps it free to mean "not given" below.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return o;
                    }
                    o.Frames = n;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--silent":
                    o.Silent = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--store-test":
                    o.StoreTest = true;
                    break;
                case "--size":
                    var s = Next() ?? string.Empty;
                    // "540x960" gives two parts; "540" gives one and "1x2x3" three, and both are
                    // refused. Width and height are set together, only after both pass.
                    var parts = s.Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w < 100 || h < 100 || w > 8192 || h > 8192)
                    {
                        error = "--size needs WIDTHxHEIGHT, each between 100 and 8192";
                        return o;
                    }
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--bot-play":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var levels) || levels <= 0)
                    {
                        error = "--bot-play needs a positive number of levels";
                        return o;
                    }
                    o.BotPlay = levels;
                    break;
                case "--preference":
                    // Splits at the first "=" only: "volume=-3" gives the key "volume" and -3,
                    // while "a=b=3" leaves "b=3", which is no number. A missing value becomes one
                    // empty part and is refused.
                    var pair = (Next() ?? string.Empty).Split('=', 2);
                    if (pair.Length != 2 || pair[0].Length == 0
                        || !int.TryParse(pair[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                    {
                        error = "--preference needs KEY=NUMBER";
                        return o;
                    }
                    o.Preferences.Add((pair[0], value));
                    break;
                case "--preview-home":
                    o.PreviewHome = true;
                    break;
                case "--preview-popup":
                    o.PreviewPopup = Next();
                    if (string.IsNullOrWhiteSpace(o.PreviewPopup))
                    {
                        error = "--preview-popup needs a popup name";
                        return o;
                    }
                    // The popup opens over the home screen, so this option turns on --preview-home
                    // as well.
                    o.PreviewHome = true;
                    break;
                case "-h" or "--help":
                    o.Help = true;
                    break;
                // The level-screen options are unknown here too; LevelScreenApp takes its own out
                // before it calls Parse.
                default:
                    error = $"unknown option \"{a}\"";
                    return o;
            }
        }
        // This check and the next cannot both fail, since one needs Headless set and the other
        // needs it unset; neither overwrites the other's error.
        if (o.Headless && o.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; leave out --headless";
        }
        if (o.BotPlay > 0 && !o.Headless)
        {
            error = "--bot-play needs --headless";
        }
        if (o.Frames == 0)
        {
            // Defaults are filled in last, when all options are known: "--screenshot a.png" gets
            // 30 frames, with "--frames 5" it keeps 5, and a plain windowed run stays at 0.
            o.Frames = o.ScreenshotPath is not null ? 30 : o.Headless ? 60 : 0;
        }
        return o;
    }

    /// <summary>Writes the preferences given on the command line into a store.</summary>
    public void ApplyPreferences(Quillet.Engine.Storage.IPreferenceStore store)
    {
        // Goes in command-line order, so for a repeated key the last value is written last.
        foreach ((string key, int value) in Preferences)
        {
            store.SetInt(key, value);
        }
    }
}

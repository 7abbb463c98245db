/*
 * Supplies translation keys from two independent sources: a fixed table of keys with the places
 * their texts must hold, and a scan of C# sources for string literals shaped like keys. The table
 * maps each key to its label names without the double brackets, and an empty array means that no
 * place is required. The scan walks a source tree, runs one generated regular expression over each
 * file's text and yields only the key, so it says nothing about places. It does not consult the
 * table, so a key may come from both. The scan is lazy: folders and files are read while the
 * caller enumerates, and enumerating again reads them again.
 */
using System.Text.RegularExpressions;

namespace Quillet.Content.Validation;

/// <summary>The translation keys the game looks up, with the places each text must offer.</summary>
internal static partial class TranslationKeys
{
    /// <summary>Keys named by the game's code, each with the "[[label]]" places its text must hold.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Named = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["game.title.daily"] = [],
        ["game.title.level"] = ["level"],
        ["home.playbutton"] = ["level"],
        ["home.dailypuzzle.button.locked.tween"] = ["level"],
        ["home.weeklyevents.button.locked"] = [],
        ["home.weeklyevents.button.locked.tween"] = ["level"],
        ["home.weeklyevents.button.wordfind"] = [],
        ["home.weeklyevents.button.levelfinish"] = [],
        ["home.weeklyevents.button.hintuse"] = [],
        ["results.title.progress"] = ["level"],
        ["results.title.daily"] = [],
        ["results.play.button"] = ["level"],
        ["results.progress.remaining.plural"] = ["remaining"],
        ["results.progress.remaining.singular"] = ["remaining"],
        ["popup.chapters.set.title"] = ["levels"],
        ["popup.dailygift.info"] = [],
        ["popup.dailygift.congrats"] = [],
        ["popup.dailypuzzlecomplete.ready"] = [],
        ["popup.dailypuzzlecomplete.remainingtime"] = ["time"],
        ["popup.eventcomplete.ready"] = [],
        ["popup.eventcomplete.remainingtime"] = ["time"],
        ["popup.wordfindevent"] = [],
        ["popup.wordfindevent.info"] = [],
        ["popup.wordfindevent.finished"] = [],
        ["popup.levelfinishevent"] = [],
        ["popup.levelfinishevent.info"] = [],
        ["popup.levelfinishevent.finished"] = [],
        ["popup.hintuseevent"] = [],
        ["popup.hintuseevent.info"] = [],
        ["popup.hintuseevent.finished"] = [],
        ["popup.paymentsuccessful.adsremoved"] = [],
        ["popup.specialoffer.remainingtime"] = ["time"],
        ["popup.welcomegift.info"] = ["amount"],
        ["popup.settings.googleconnect"] = [],
        ["popup.settings.googleconnected"] = [],
        ["tutorial.swipe"] = ["word"],
        ["tutorial.booster.hint"] = [],
        ["tutorial.booster.dart"] = [],
        ["tutorial.booster.multiplehint"] = [],
        ["sharehelp.subject"] = [],
        ["sharehelp.content"] = [],
        ["notification.daily.early.title"] = [],
        ["notification.daily.early.body"] = [],
        ["notification.daily.late.title"] = [],
        ["notification.daily.late.body"] = [],
        ["notification.daily.superlate.title"] = [],
        ["notification.daily.superlate.body"] = [],
        ["notification.early.word.title"] = ["word"],
        ["notification.early.word.body"] = [],
        ["notification.late.easy.word.title"] = ["word"],
        ["notification.late.easy.word.body"] = [],
        ["notification.late.hard.word.title"] = ["word"],
        ["notification.late.hard.word.body"] = [],
        ["notification.event.wordfind.start.title"] = [],
        ["notification.event.wordfind.start.body"] = [],
        ["notification.event.wordfind.end.title"] = [],
        ["notification.event.wordfind.end.body"] = [],
        ["notification.event.levelfinish.start.title"] = [],
        ["notification.event.levelfinish.start.body"] = [],
        ["notification.event.levelfinish.end.title"] = [],
        ["notification.event.levelfinish.end.body"] = [],
        ["notification.event.hintuse.start.title"] = [],
        ["notification.event.hintuse.start.body"] = [],
        ["notification.event.hintuse.end.title"] = [],
        ["notification.event.hintuse.end.body"] = [],
        ["time.day.short"] = [],
        ["time.hour.short"] = [],
        ["time.minute.short"] = [],
        ["time.second.short"] = [],
        ["time.day.singular"] = [],
        ["time.day.plural"] = [],
        ["time.hour.singular"] = [],
        ["time.hour.plural"] = [],
        ["time.minute.singular"] = [],
        ["time.minute.plural"] = [],
        ["time.second.singular"] = [],
        ["time.second.plural"] = [],
    };

    /// <summary>
    /// Keys written as whole string literals in the game's sources (labels set in the scene
    /// builders, for instance): a literal of two or more dotted lower-case parts whose first part
    /// is one of the key families.
    /// </summary>
    public static IEnumerable<string> ScanSources(string sourceRoot)
    {
        // As this is an iterator, the check runs when enumeration starts, not when the method is
        // called. A missing folder gives an empty sequence, where enumerating its files would
        // throw.
        if (!Directory.Exists(sourceRoot))
        {
            yield break;
        }

        // The file system promises no order, so sorting the paths ordinally keeps the order of the
        // keys stable between runs. The sort collects every path before the first file is read.
        foreach (string file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Build output is skipped, so generated sources add no keys. The separators on both
            // sides make this match whole folder names: "src/obj/A.cs" is skipped, while
            // "src/objects/A.cs" is read.
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            // The search runs over raw text, not parsed code, so a quoted key inside a comment
            // counts too.
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                // Group 1 is the key without its quotes. A key is yielded once for each
                // occurrence, so a caller that needs distinct keys must remove the repeats.
                yield return m.Groups[1].Value;
            }
        }
    }

    /// <summary>
    /// Both quotes belong to the pattern, so the key must fill the literal: "home.playbutton"
    /// matches, but "home", "Home.playbutton" and "home.playbutton " do not. An interpolated
    /// "popup.{name}" fails as well, because braces are outside the allowed characters. Keys of a
    /// new family are not found until its first part joins this list.
    /// </summary>
    [GeneratedRegex("\"((?:game|home|results|popup|tutorial|sharehelp|notification|time|quest|shop|language)(?:\\.[a-z0-9_]+)+)\"")]
    private static partial Regex KeyLiteral();
}

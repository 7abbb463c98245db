/*
 * Lists the kit as jobs without rendering anything: each job holds a resource path, a kind and a
 * delegate that makes the bytes when KitBuilder runs it. Jobs goes through the progress, daily and
 * main backgrounds, then sprites, sounds and the music and ambient loops. The path is the key
 * under which KitBuilder stores a result, so two jobs must not share one.
 */
using Quillet.Art.Audio;
using Quillet.Art.Painting;
using Quillet.Art.Themes;

namespace Quillet.Art.Build;

/// <summary>Every file of the kit, by resource path, with the code that makes it.</summary>
internal static class AssetCatalogue
{
    internal const int ThumbnailWidth = 256;
    internal const int ThumbnailHeight = 512;

    /// <summary>Background ids painted under Backgrounds/Progress, with the theme and variant of each.</summary>
    internal static IEnumerable<(int Id, Theme Theme, int Variant)> ProgressBackgrounds(ThemeTable table) =>
        table.Themes.Select(t => (t.BackgroundId, t, 0))
            .Concat(table.HomeBackgrounds.Select(r => (r.BackgroundId, table.Get(r.Theme), r.Variant)));

    internal static List<AssetJob> Jobs(ThemeTable table)
    {
        var jobs = new List<AssetJob>();
        foreach (var (id, theme, variant) in ProgressBackgrounds(table))
        {
            // The delegate keeps this turn's theme and variant, so it can run later and on another
            // thread.
            jobs.Add(new AssetJob($"Backgrounds/Progress/{id}", AssetKind.Background, ".png", () => BackgroundPainter.Render(theme, variant)));
        }

        foreach (var r in table.DailyBackgrounds)
        {
            var theme = table.Get(r.Theme);
            jobs.Add(new AssetJob($"Backgrounds/Daily/{r.BackgroundId}", AssetKind.Background, ".png", () => BackgroundPainter.Render(theme, r.Variant)));
        }

        // Without home backgrounds the main one falls back to the first theme, so the table then
        // needs at least one. Adding 100 to the variant sets it apart from the progress background
        // of the same row: variant 2 becomes 102.
        var main = table.HomeBackgrounds.Count > 0 ? table.HomeBackgrounds[0] : new Repaint { Theme = table.Themes[0].BackgroundId };
        jobs.Add(new AssetJob("Backgrounds/Main", AssetKind.Background, ".png", () => BackgroundPainter.Render(table.Get(main.Theme), main.Variant + 100)));

        foreach (var sprite in SpriteCatalogue.All())
        {
            jobs.Add(new AssetJob(sprite.Path, AssetKind.Sprite, ".png", () => Png.Render(sprite.Width, sprite.Height, sprite.Draw)));
        }

        foreach (var (name, make) in SoundBank.Clips())
        {
            jobs.Add(new AssetJob($"Sounds/{name}", AssetKind.Sound, ".wav", make));
        }

        jobs.Add(new AssetJob("Music/Music", AssetKind.Loop, ".wav", MusicComposer.Make));
        jobs.Add(new AssetJob("Ambient/Forest", AssetKind.Loop, ".wav", AmbientComposer.Make));
        return jobs;
    }
}

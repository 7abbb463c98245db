/*
 * Checks how the game settings are put together from shipped values and an optional override,
 * given to Load as a path or to Merge as text. Override keys win one by one over the shipped ones.
 * An override that is missing on disk or malformed ends in RecordFormatException, not in a silent
 * return to the shipped values.
 */
using Quillet.Data;

namespace Quillet.Tests.Data;

public sealed class GameSettingsTests
{
    private const string Shipped = "{\"privacyUrl\":\"p\",\"termsUrl\":\"t\",\"rateUrl\":\"market://details?id=a\",\"supportEmail\":\"s@x\"}";

    [Fact]
    public void ShippedSettingsFillEveryValue()
    {
        GameSettingsData settings = GameSettingsLoader.Load(overridePath: null);

        Assert.All(
            new[] { settings.privacyUrl, settings.termsUrl, settings.rateUrl, settings.shareHelpUrl, settings.supportEmail,
                settings.bannerAdUnit, settings.interstitialAdUnit, settings.rewardedAdUnit,
                settings.bannerTest, settings.interstitialTest, settings.rewardedTest },
            v => Assert.False(string.IsNullOrWhiteSpace(v)));
        // Every shipped link must be one the game is allowed to open, or its button does nothing.
        Assert.All(new[] { settings.privacyUrl, settings.termsUrl, settings.rateUrl, settings.shareHelpUrl },
            link => Assert.True(Quillet.Engine.Hosting.UrlPolicy.IsAllowed(link), link));
    }

    [Fact]
    public void OverrideReplacesOnlyTheKeysItNames()
    {
        // termsUrl becomes T2, the two keys not named stay p and s@x, and the unknown key is
        // ignored even though its value is a number.
        GameSettingsData settings = GameSettingsLoader.Merge(Shipped, "{\"termsUrl\":\"T2\",\"unknown\":1}", "ops.json");

        Assert.Equal(("p", "T2", "s@x"), (settings.privacyUrl, settings.termsUrl, settings.supportEmail));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"termsUrl\":5}")]
    public void BadOverrideIsReportedNamingTheFile(string overrideText)
    {
        RecordFormatException e = Assert.Throws<RecordFormatException>(() => GameSettingsLoader.Merge(Shipped, overrideText, "ops.json"));
        // The message has to carry the name passed to Merge, so that whoever wrote the override
        // knows which file to correct.
        Assert.Contains("ops.json", e.Message);
    }

    [Fact]
    public void OverrideFileIsReadFromItsPath()
    {
        string path = Path.Combine(Path.GetTempPath(), "quillet-settings-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, "{\"supportEmail\":\"help@ops.example\"}");
        try
        {
            GameSettingsData settings = GameSettingsLoader.Load(path);
            Assert.Equal("help@ops.example", settings.supportEmail);
            Assert.Equal(GameSettingsLoader.Load(overridePath: null).privacyUrl, settings.privacyUrl);
        }
        finally
        {
            File.Delete(path);
        }

        // The file is deleted by now: a path that was given but does not exist is an error, while
        // a null path means no override.
        Assert.Throws<RecordFormatException>(() => GameSettingsLoader.Load(path));
    }
}

namespace Quillet.Ui;

/// <summary>Numbers behind the background: its cover scale and the home picture of the day.</summary>
public static class BackgroundMath
{
    /// <summary>Width of a background picture in world units.</summary>
    public const float BgWidth = 5.12f;

    /// <summary>Height of a background picture in world units.</summary>
    public const float BgHeight = 10.24f;

    /// <summary>Home-screen picture ids, one a day in turn.</summary>
    public static readonly IReadOnlyList<int> MainBgIds = [199, 198, 197, 196, 192, 189, 188, 185, 178, 168, 163, 161];

    /// <summary>Uniform scale that makes the picture cover a view of the given half-height and aspect.</summary>
    public static float CoverScale(float orthographicSize, float screenWidth, float screenHeight)
    {
        if (screenHeight <= 0f)
        {
            return 1f;
        }
        float width = 2f * orthographicSize * screenWidth / screenHeight;
        return MathF.Max(width / BgWidth, 2f * orthographicSize / BgHeight);
    }

    /// <summary>Home picture id for a whole number of days since the zero date.</summary>
    public static int MainBackgroundId(long days)
    {
        int count = MainBgIds.Count;
        int index = (int)(((days % count) + count) % count);
        return MainBgIds[index];
    }

    /// <summary>Picture path of a level set for a game-mode folder ("Progress" or "Daily").</summary>
    public static string LevelBackgroundPath(string folder, int backgroundId) => "Backgrounds/" + folder + "/" + backgroundId;
}

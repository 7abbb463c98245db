namespace Quillet.Art.Build;

/// <summary>What an asset is, for the reports and the contact sheet.</summary>
internal enum AssetKind
{
    Background,
    Thumbnail,
    Sprite,
    Sound,
    Loop,
}

/// <summary>One generated file: its resource path (no extension), kind and the code that makes its bytes.</summary>
internal sealed record AssetJob(string ResourcePath, AssetKind Kind, string Extension, Func<byte[]> Make)
{
    /// <summary>File path relative to the content folder.</summary>
    public string RelativeFile => ResourcePath + Extension;
}

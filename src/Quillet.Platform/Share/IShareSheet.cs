namespace Quillet.Platform.Share;

/// <summary>
/// The device's share sheet: hands a picture, a subject, a text and a link to whatever the player
/// picks. The answer arrives once, on the game's thread.
/// </summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet for <paramref name="request"/>; <paramref name="completed"/> runs once with the outcome.</summary>
    void Share(ShareRequest request, Action<ShareResult> completed);
}

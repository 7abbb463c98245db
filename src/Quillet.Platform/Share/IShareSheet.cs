namespace Quillet.Platform.Share;

/// <summary>The device's share sheet for a picture with a subject, a message and a link.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Offers the payload to the player; <paramref name="onResult"/> is called once with the outcome
    /// (on the calling thread for the desktop sheet and the fakes).
    /// </summary>
    void Share(SharePayload payload, Action<ShareOutcome> onResult);
}

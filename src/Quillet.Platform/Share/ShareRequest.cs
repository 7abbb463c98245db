namespace Quillet.Platform.Share;

/// <summary>What is shared: a picture file, a subject, a message and a link.</summary>
/// <param name="FilePath">The picture on disk.</param>
/// <param name="Subject">The subject line (for mail and similar targets).</param>
/// <param name="Text">The message.</param>
/// <param name="Link">The link sent with the message.</param>
public sealed record ShareRequest(string FilePath, string Subject, string Text, string Link);

namespace Quillet.Platform.Share;

/// <summary>What is handed to a share sheet: a picture file, a subject, a message and a link.</summary>
public sealed record SharePayload(string FilePath, string Subject, string Text, string Link);

/*
 * Buffers a request body under a byte limit and decodes it strictly, returning either the text or
 * a ready refusal, so callers test Refusal before using Text.
 */
using System.Text;

namespace Quillet.Server.Http;

/// <summary>A request body read as UTF-8 text up to a size limit, or the refusal to send instead.</summary>
internal sealed record BodyText(string? Text, IResult? Refusal)
{
    /// <summary>
    /// Throwing matters: the default decoder would replace invalid bytes with U+FFFD and pass on
    /// altered text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<BodyText> ReadAsync(HttpRequest request, int maxBytes)
    {
        // An early exit for a declared length. Without a Content-Length the comparison is false,
        // and the loop enforces the limit.
        if (request.ContentLength > maxBytes)
        {
            return new BodyText(null, Results.StatusCode(StatusCodes.Status413PayloadTooLarge));
        }

        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Tested before writing, so the buffer does not grow past maxBytes; a body of exactly
            // maxBytes passes.
            if (buffer.Length + read > maxBytes)
            {
                return new BodyText(null, Results.StatusCode(StatusCodes.Status413PayloadTooLarge));
            }

            buffer.Write(chunk, 0, read);
        }

        try
        {
            // GetBuffer exposes the whole backing array, which may be longer than the data, hence
            // the explicit length.
            return new BodyText(StrictUtf8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length), null);
        }
        catch (DecoderFallbackException)
        {
            return new BodyText(null, Results.BadRequest(new { error = "The body is not UTF-8 text." }));
        }
    }
}

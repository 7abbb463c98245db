using System.Net;
using Quillet.Data;
using Quillet.Engine;

namespace Quillet.Services;

/// <summary>Opens a mail to support with a subject.</summary>
public static class SupportRedirect
{
    /// <summary>The mail link: the support address, the escaped subject and an empty body, spaces as "%20".</summary>
    public static string BuildLink(string supportEmail, string title) =>
        "mailto:" + supportEmail + "?subject=" + Escape(title) + "&body=" + Escape("");

    /// <summary>Opens a support mail titled <paramref name="title"/>.</summary>
    public static void Redirect(string title) => GameContext.Current?.System.OpenUrl(BuildLink(GameConfig.SUPPORT_EMAIL, title));

    private static string Escape(string text) => WebUtility.UrlEncode(text ?? "").Replace("+", "%20", StringComparison.Ordinal);
}

namespace WordWheel.Platform.Device;

/// <summary>Which addresses the game may hand to the desktop's opener.</summary>
public static class UrlPolicy
{
    /// <summary>The address to pass on, escaped, or null with the reason.</summary>
    public static string? Check(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return null; }
        foreach (var ch in url)
        {
            if (char.IsControl(ch)) { reason = "control character in address"; return null; }
        }
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return null; }
        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(uri.Host)) { reason = "https address without host"; return null; }
            return uri.AbsoluteUri;
        }
        if (uri.Scheme == Uri.UriSchemeMailto)
        {
            if (!uri.OriginalString.Contains('@')) { reason = "mail address without @"; return null; }
            return uri.AbsoluteUri;
        }
        reason = "scheme not allowed: " + uri.Scheme;
        return null;
    }
}

namespace WordWheel.Platform.Device;

/// <summary>Which addresses the game may hand to the desktop's opener.</summary>
public static class UrlPolicy
{
    /// <summary>
    /// One mail address: a single @ with something on each side, and none of what would end the address
    /// inside a mailto: link or a mail header (?, &amp;, #, %, spaces, line breaks, commas, quotes, brackets).
    /// </summary>
    public static bool IsMailAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 254) return false;
        var at = address.IndexOf('@');
        if (at <= 0 || at == address.Length - 1 || address.IndexOf('@', at + 1) >= 0) return false;
        foreach (var ch in address)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch) || "?&#%,;:/\\\"<>[]".Contains(ch)) return false;
        return true;
    }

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
            var text = url.Trim();
            var query = text.IndexOf('?');
            var address = Uri.UnescapeDataString(query < 0 ? text[7..] : text[7..query]);
            if (!IsMailAddress(address)) { reason = "not a mail address"; return null; }
            // Only a subject and a body: no copies to anyone else, no attachments.
            if (query >= 0)
                foreach (var pair in text[(query + 1)..].Split('&'))
                {
                    var key = pair.Split('=')[0];
                    if (!key.Equals("subject", StringComparison.OrdinalIgnoreCase) && !key.Equals("body", StringComparison.OrdinalIgnoreCase))
                    {
                        reason = "mail link field not allowed";
                        return null;
                    }
                }
            return uri.AbsoluteUri;
        }
        reason = "scheme not allowed: " + uri.Scheme;
        return null;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Curbline.Engine.Platform;

/// <summary>The one rule for addresses the game may hand to the outside world.</summary>
public static class SafeUrl
{
    /// <summary>
    /// Accepts only absolute http/https addresses with a host. The scheme check matters beyond javascript: and
    /// file: themselves: on Unix the URI parser quietly turns a bare path such as "/etc/passwd" into file:.
    /// </summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}

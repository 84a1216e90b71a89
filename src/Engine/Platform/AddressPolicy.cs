namespace Engine.Platform;

/// <summary>
/// Decides which addresses the game may hand to the system: absolute web addresses (http, https) with a host, and
/// store-page links. Everything else (files, scripts, relative or malformed text) is refused, because the address
/// can come from remote settings or a house ad and must never start a local program.
/// </summary>
public static class AddressPolicy
{
    private static readonly string[] StoreSchemes = { "market", "itms-apps" };

    /// <summary>True when the address may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool TryAccept(string? address, out Uri? accepted, out string reason)
    {
        accepted = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "the address is empty";
            return false;
        }

        if (address.Length > 4096)
        {
            reason = "the address is longer than 4096 characters";
            return false;
        }

        for (int i = 0; i < address.Length; i++)
        {
            if (char.IsControl(address[i]) || char.IsWhiteSpace(address[i]))
            {
                reason = "the address contains spaces or control characters";
                return false;
            }
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            reason = "it is not an absolute address";
            return false;
        }

        string scheme = uri.Scheme;
        if (scheme == Uri.UriSchemeHttp || scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(uri.Host))
            {
                reason = "a web address needs a host";
                return false;
            }

            if (!string.IsNullOrEmpty(uri.UserInfo))
            {
                reason = "a web address with a user name or password is not opened";
                return false;
            }

            accepted = uri;
            reason = string.Empty;
            return true;
        }

        if (Array.IndexOf(StoreSchemes, scheme) >= 0)
        {
            if (uri.OriginalString.Length <= scheme.Length + 3)
            {
                reason = "the store link names no page";
                return false;
            }

            accepted = uri;
            reason = string.Empty;
            return true;
        }

        reason = $"the scheme '{scheme}' is not allowed (only http, https, market and itms-apps)";
        return false;
    }

    /// <summary>The address made safe to quote in one log line.</summary>
    internal static string Quote(string? address)
    {
        if (address == null)
        {
            return "(none)";
        }

        string shown = address.Length > 200 ? address[..200] + "..." : address;
        return string.Create(shown.Length, shown, static (span, text) =>
        {
            for (int i = 0; i < text.Length; i++)
            {
                span[i] = char.IsControl(text[i]) ? '?' : text[i];
            }
        });
    }
}

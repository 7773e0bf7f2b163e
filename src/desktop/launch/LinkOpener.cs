using static SDL.SDL3;

namespace Corvane.Pallor.Desktop;

/// <summary>Opens web pages in the player's browser, and nothing else.</summary>
public static class LinkOpener
{
    public static bool IsWebAddress(Uri address) =>
        address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    /// <summary>Links to our own pages are paths on the server. Null for anything that is not an http or https address.</summary>
    public static Uri? Resolve(string link, Uri? server)
    {
        Uri? address = null;
        bool isValid =
            link != ""
            && (
                server == null
                    ? Uri.TryCreate(link, UriKind.Absolute, out address)
                    : Uri.TryCreate(server, link, out address)
            );
        return isValid && IsWebAddress(address!) ? address : null;
    }

    public static bool Open(string link, Uri? server) =>
        Resolve(link, server) is { } address && SDL_OpenURL(address.AbsoluteUri);
}

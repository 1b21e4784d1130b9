namespace SoccerCup.Engine;

/// <summary>Opening web addresses and quitting.</summary>
public sealed class Platform
{
    private readonly IUrlOpener opener;

    internal IUrlOpener Opener => opener;
    private readonly Log log;

    public Platform(IUrlOpener opener, Log log)
    {
        this.opener = opener;
        this.log = log;
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens an absolute http or https address with a host and no whitespace or control
    /// characters; anything else is refused and logged. Returns whether the opener was started.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        var checkedUri = Check(url);
        if (checkedUri is null)
        {
            log.Info($"Refused to open the address '{Printable(url)}'.");
            return false;
        }
        bool started;
        try
        {
            started = opener.Open(checkedUri);
        }
        catch (Exception e)
        {
            // Opening a web page is never worth ending the game over, whatever the opener does.
            log.Info($"No program could open {checkedUri}: {e.Message}");
            return false;
        }
        if (!started)
        {
            log.Info($"No program could open {checkedUri}.");
        }
        return started;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The address as the opener gets it, or null when it is refused.</summary>
    public static string? Check(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return null;
        }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return null;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return null;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            return null;
        }
        return uri.AbsoluteUri;
    }

    private static string Printable(string? s)
    {
        if (s is null)
        {
            return "";
        }
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = '?';
            }
        }
        return new string(chars);
    }
}

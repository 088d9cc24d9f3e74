namespace Brindlemoor.Engine;

/// <summary>Opens web pages and mail drafts, and nothing else: another scheme could start any program.</summary>
public abstract class LinkOpener
{
    /// <summary>Tells whether the link was handed to the system.</summary>
    public bool Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
        {
            return Launch(link.AbsoluteUri);
        }
        Log.Warning($"Only http, https and mailto links are opened, not \"{address}\".");
        return false;
    }

    protected abstract bool Launch(string address);
}

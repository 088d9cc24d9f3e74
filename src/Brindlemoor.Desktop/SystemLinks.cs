namespace Brindlemoor.Desktop;

/// <summary>Opens links in the player's browser or mail program.</summary>
internal sealed class SystemLinks : LinkOpener
{
    protected override bool Launch(string address)
    {
        bool opened = SDL_OpenURL(address);
        if (!opened)
        {
            Log.Warning($"The link could not be opened: {SDL_GetError()}");
        }
        return opened;
    }
}

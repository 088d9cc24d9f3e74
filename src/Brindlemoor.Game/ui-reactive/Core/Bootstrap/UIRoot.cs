namespace Gromkin.UI;

/// <summary>Where the rest of the game finds the reactive interface.</summary>
public static class UIRoot
{
    private static UIContext? _context;

    static UIRoot() => Statics.OnReset(() => _context = null);

    public static bool HasContext => _context is not null;

    /// <summary>The game scene's context. Whoever can run before there is one asks <see cref="HasContext"/> first.</summary>
    public static UIContext? Context
    {
        get
        {
            if (_context is null)
            {
                CrashLog.Error("[UIRoot.Context] read while null — UIBootstrapper has not spawned yet "
                    + "(or this scene has no UI bootstrap)");
            }
            return _context;
        }
        set => _context = value;
    }
}

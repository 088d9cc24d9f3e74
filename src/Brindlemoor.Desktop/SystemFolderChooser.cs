using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>Opens the desktop's folder dialog over the game's window.</summary>
internal sealed unsafe class SystemFolderChooser(GameWindow window) : IFolderChooser
{
    public void Choose(Action<FolderChoice> answer)
    {
        var handle = GCHandle<Action<FolderChoice>>.ToIntPtr(new GCHandle<Action<FolderChoice>>(answer));
        SDL_ShowOpenFolderDialog(&OnClosed, handle, window.Handle, (byte*)null, false);
    }

    // Called on any thread. No list means that no dialog could be shown, and an empty one that it was cancelled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint answerHandle, byte** folders, int filter)
    {
        using var handle = GCHandle<Action<FolderChoice>>.FromIntPtr(answerHandle);
        var answer = handle.Target;
        var choice = folders == null ? FolderChoice.Unavailable
            : Marshal.PtrToStringUTF8((nint)folders[0]) is { Length: > 0 } path ? new FolderChoice(path)
            : FolderChoice.Cancelled;
        Runtime.Post(() => answer(choice));
    }
}

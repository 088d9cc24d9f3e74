namespace Gromkin.UI;

/// <summary>The glyphs on the popups' own buttons. A missing one is reported in the name of the popup that asks.</summary>
internal static class PopupIcons
{
    public static Sprite? Edit(string popup) => Find(ChromeIcons.Pencil, $"[{popup}.EditIcon]");

    public static Sprite? Trash(string popup) => Find(ChromeIcons.Trash, $"[{popup}.TrashIcon] illegal state:");

    private static Sprite? Find(string name, string asker)
    {
        var icon = ChromeIcons.Find(name);
        if (icon is null)
        {
            CrashLog.Error($"{asker} sprite {name} not found at Resources/{ChromeIcons.SheetPath}");
        }
        return icon;
    }
}

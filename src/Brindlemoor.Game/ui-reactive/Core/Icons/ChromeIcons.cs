/*
 * Names glyphs of one sheet and loads them by joining sheet path and name, so Find(Trash) asks for
 * Icons/iconsYellowNoBG/iconsYellowNoBG_8.
 */
namespace Gromkin.UI;

/// <summary>The sheet of glyphs on buttons and locks.</summary>
public static class ChromeIcons
{
    public const string SheetPath = "Icons/iconsYellowNoBG";
    public const string Locked = "iconsYellowNoBG_0";
    public const string Unlocked = "iconsYellowNoBG_1";
    public const string Trash = "iconsYellowNoBG_8";
    public const string Close = "iconsYellowNoBG_10";
    public const string Pencil = "iconsYellowNoBG_40";

    public static Sprite? Find(string name) => Assets.Load<Sprite>($"{SheetPath}/{name}");
}

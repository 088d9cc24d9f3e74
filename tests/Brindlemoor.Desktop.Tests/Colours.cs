namespace Brindlemoor.Desktop.Tests;

/// <summary>What a pixel of the real game's window shows, told by its colour as 0xRRGGBB.</summary>
internal static class Colours
{
    /// <summary>The orange face of the build button.</summary>
    public static bool IsBuildButton(int colour) => Red(colour) > Green(colour) && Green(colour) > Blue(colour) + 40;

    public static bool IsGrass(int colour) => Green(colour) > Red(colour) + 20 && Green(colour) > Blue(colour) + 40;

    public static bool IsLeafy(int colour) => Green(colour) > Red(colour) + 40 && Green(colour) > Blue(colour) + 40;

    public static bool IsGrassOrStone(int colour) => IsLeafy(colour) || Math.Abs(Red(colour) - Blue(colour)) < 20;

    public static bool IsGrey(int colour) => Math.Abs(Red(colour) - Blue(colour)) < 20 && !IsParchment(colour);

    /// <summary>The orange face of a confirm button that may be pressed; one that may not is grey.</summary>
    public static bool IsConfirmable(int colour) => Red(colour) > 220 && Blue(colour) < 110;

    /// <summary>The pale ground of the panels and bars.</summary>
    public static bool IsParchment(int colour) => Math.Min(Red(colour), Math.Min(Green(colour), Blue(colour))) > 200;

    public static int Red(int colour) => (colour >> 16) & 0xff;

    public static int Green(int colour) => (colour >> 8) & 0xff;

    public static int Blue(int colour) => colour & 0xff;
}

using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brindlemoor.Engine;

/// <summary>One installed font, ready to shape and to draw. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    private const string PreferredFamily = "Quicksand";

    private static readonly Dictionary<string, FontFace> ByFamily = [];
    private static readonly Dictionary<int, FontFace> ByCharacter = [];

    private readonly SKFont _font;

    static FontFace() => Statics.OnReset(() => Language = null);

    private FontFace(SKTypeface typeface)
    {
        // Unhinted and freely placed, so that a line is equally wide at every scale of the window.
        _font = new SKFont(typeface) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new Font(face);
        Shaper.SetFunctionsOpenType();
    }

    public static FontFace Primary { get; } = Of(
        SKFontManager.Default.MatchFamily(PreferredFamily, SKFontStyle.Bold)
        ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold));

    public Font Shaper { get; }

    public float UnitsPerEm { get; }

    /// <summary>
    /// The language of the texts, as a BCP 47 tag, or null. Chinese, Japanese and Korean share characters that each
    /// writes in its own way, and the fallback picks the font of this language for them.
    /// </summary>
    public static string? Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ByCharacter.Clear();
            }
        }
    }

    /// <summary>The primary face if it has the character, else whichever the system offers for it.</summary>
    public static FontFace For(int character)
    {
        if (!ByCharacter.TryGetValue(character, out var face))
        {
            var fallback = Primary.Has(character)
                ? null
                : SKFontManager.Default.MatchCharacter("Noto Sans", SKFontStyle.Bold, LanguageHint(), character);
            ByCharacter[character] = face = fallback is null ? Primary : Of(fallback);
        }
        return face;
    }

    // The system's font matching knows Chinese scripts by their regions.
    private static string[]? LanguageHint() => Language switch
    {
        null => null,
        var tag when tag.StartsWith("zh-Hans", StringComparison.Ordinal) => ["zh-CN"],
        var tag when tag.StartsWith("zh-Hant", StringComparison.Ordinal) => ["zh-TW"],
        var tag => [tag],
    };

    public bool Has(int character) => _font.ContainsGlyph(character);

    /// <summary>The face at a size. The answer is shared, and holds until the next call.</summary>
    public SKFont At(float size, bool bold)
    {
        _font.Size = size;
        _font.Embolden = bold;
        return _font;
    }

    private static FontFace Of(SKTypeface typeface)
    {
        if (!ByFamily.TryGetValue(typeface.FamilyName, out var face))
        {
            ByFamily[typeface.FamilyName] = face = new FontFace(typeface);
        }
        return face;
    }
}

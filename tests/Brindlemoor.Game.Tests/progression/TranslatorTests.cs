/*
 * Checks how Translator turns keys into text: lookup per locale, inline icon tokens, format
 * arguments, and the fallback to English. The constructor fills small English and French tables in
 * the test engine, and tests add or overwrite keys through Texts before they ask for them. Order
 * matters, because Translator keeps the first result for a key until SetLocale is called.
 * InlineIcon supplies the sprite tags and names that the tokens stand for, and
 * TitleLanguageManager is checked apart, with its own strings.
 */
namespace Brindlemoor.Tests;

public sealed class TranslatorTests : IDisposable
{
    private const string Sprite2 = "<sprite=2>";
    /// <summary>
    /// The gap between icon and name at the default space size of 10.
    /// </summary>
    private const string Gap = "<size=10> </size>";

    private readonly TestEngine _engine = new();

    public TranslatorTests()
    {
        Texts("en-US", ("wood", "Wood"), ("gold", "Gold"), ("mood", "Mood"));
        Texts("fr", ("wood", "Bois"), ("gold", "Or"), ("mood", "Humeur"));
    }

    public void Dispose() => _engine.Dispose();

    private static StringTables Strings => Host.Current.Strings;

    /// <summary>
    /// A token is a key, a hyphen and a form: icon gives the tag, name the text, full the tag, the
    /// gap and the text. The entry without a key has no name, so its full form drops the gap too
    /// and "{-full} {-name}" ends in the bare space between the tokens. Unknown keys, other letter
    /// cases and "{0}" stay as written, which leaves placeholders for the arguments to fill later.
    /// </summary>
    [Theory]
    [InlineData("{wood-icon}", Sprite2)]
    [InlineData("{wood-full}", Sprite2 + Gap + "Wood")]
    [InlineData("{gold-name}", "Gold")]
    [InlineData("{gold-icon} and {mood-full}", "<sprite=6> and <sprite=0>" + Gap + "Mood")]
    [InlineData("{-icon}", "<sprite=1>")]
    [InlineData("{-full} {-name}", "<sprite=1> ")]
    [InlineData("{stone-icon}", "{stone-icon}")]
    [InlineData("{Wood-icon} {wood-ICON}", "{Wood-icon} {wood-ICON}")]
    [InlineData("{0} of {wood-name}", "{0} of Wood")]
    public void TokensBecomeSpriteTagsAndNames(string text, string expected)
    {
        Assert.Equal(expected, Translator.ApplyInlineIcons(text));
    }

    [Fact]
    public void TheIconTablesKeepTheirOrderAndSprites()
    {
        // Sprite 4 has no entry, so the 19 icons run from 0 to 19 with one hole.
        Assert.Equal(
            [0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19],
            InlineIcon.Dictionary.Values.Select(icon => icon.SpriteIndex));
        // The enum's number doubles as the sprite index, so renumbering an InlineIconType member
        // would part it from its picture.
        Assert.Equal(
            InlineIcon.Dictionary.Keys.Select(type => (int)type),
            InlineIcon.Dictionary.Values.Select(icon => icon.SpriteIndex));
        // These keys differ from the names of their fields, so neither can be derived from the
        // other.
        Assert.Equal("gold", InlineIcon.MONEY.LocalizationKey);
        Assert.Equal("planting_speed", InlineIcon.PLANT_SPEED.LocalizationKey);
        Assert.Same(InlineIcon.COOKING, InlineIcon.SkillIcons[SkillType.Cooking]);
        Assert.Equal(["full", "icon", "name"], InlineIcon.LocalizationFormatKeys.Keys);
        Assert.Equal(Sprite2 + Gap + "Wood", InlineIcon.WOOD.ToString());
        Assert.All(InlineIcon.Dictionary.Values, icon => Assert.Equal((10, true, false), (icon.spaceSize, icon.iconFirst, icon.skipSpace)));
        Assert.Equal("<sprite=19>", InlineIcon.RETURN.Full);
        Assert.Equal("Wood", InlineIcon.WOOD.GetFormattedText(InlineIconFormat.Name));
    }

    [Fact]
    public void AnIconPlacedAfterItsNameOrWithoutAGapTakesItsOwnForm()
    {
        Assert.Equal("<sprite=2>Wood", new InlineIcon(InlineIconType.Wood, "wood", skipSpace: true).Full);
        // Here both settings act at once: the name comes first and the gap takes size 4 in place
        // of 10.
        Assert.Equal("Wood<size=4> </size><sprite=2>", new InlineIcon(InlineIconType.Wood, "wood", 4, iconFirst: false).Full);
        Assert.Equal("Wood<sprite=2>", new InlineIcon(InlineIconType.Wood, "wood", iconFirst: false, skipSpace: true).Full);
    }

    [Fact]
    public void AKeyIsLookedUpOncePerLocale()
    {
        Texts("en-US", ("test/line", "{wood-icon} first"));
        Assert.Equal(Sprite2 + " first", Translator.Get("test/line"));

        Texts("en-US", ("test/line", "second"));
        // The table now says "second", but the kept result wins, with its icon already filled in.
        Assert.Equal(Sprite2 + " first", Translator.Get("test/line"));

        // Setting the locale that is already selected still drops the kept texts, so the next
        // lookup reads the table again.
        Translator.SetLocale("en-US", save: false);
        Assert.Equal("second", Translator.Get("test/line"));
    }

    [Fact]
    public void TheFirstLookupOfAKeyDecidesWhetherItsIconsAreFilledIn()
    {
        // Both lookup methods share one store. The first call for test/a fills the icon in and the
        // first call for test/b does not, and each later call gets the stored form whichever
        // method asks.
        Texts("en-US", ("test/a", "{wood-icon}"), ("test/b", "{wood-icon}"));

        Assert.Equal(Sprite2, Translator.Get("test/a"));
        Assert.Equal(Sprite2, Translator.GetWithoutInlineIcons("test/a"));
        Assert.Equal("{wood-icon}", Translator.GetWithoutInlineIcons("test/b"));
        Assert.Equal("{wood-icon}", Translator.Get("test/b"));
    }

    [Fact]
    public void NoKeyGivesNoTextAndAsksForNothing()
    {
        Assert.Equal("", Translator.Get(""));
        Assert.Equal("", Translator.Get((string?)null));
        Assert.Equal("", Translator.GetWithoutInlineIcons(null));
        // An empty or null key must end before the table is asked, or it would be listed among the
        // missing keys.
        Assert.Empty(Strings.MissingKeys);
    }

    /// <summary>
    /// Filling is all or nothing: with one argument for two placeholders, "{0}" stays as well,
    /// although its value was given. A malformed placeholder such as "{0 and" also leaves the text
    /// unformatted instead of throwing. The icons are filled in either way.
    /// </summary>
    [Theory]
    [InlineData("{0} and {1} of {wood-name}", new[] { "a", "b" }, "a and b of Wood")]
    [InlineData("{0} and {1} of {wood-name}", new[] { "a" }, "{0} and {1} of Wood")]
    [InlineData("{0 and {wood-name}", new[] { "a" }, "{0 and Wood")]
    public void ArgumentsFillTheTextOrLeaveItAsItStands(string text, string[] args, string expected)
    {
        Texts("en-US", ("test/format", text));

        Assert.Equal(expected, Translator.Get("test/format", args));
    }

    [Fact]
    public void ALocaleChangeRenamesTheIconsAndTellsTheListeners()
    {
        var changes = 0;
        Translator.OnLocaleChanged += () => changes++;
        // Made and read before the change, so the French result below shows that the object looks
        // its text up again and keeps no copy.
        var name = new LocalizedString("wood");
        Assert.Equal("Wood", name.String);

        Translator.SetLocale("fr", save: false);

        Assert.Equal(1, changes);
        Assert.Equal("fr", Strings.Locale);
        Assert.Equal("Bois", name.ToString());
        Assert.Equal("<sprite=2>" + Gap + "Bois", InlineIcon.WOOD.Full);
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnavailableLocaleSelectsEnglish(string? code)
    {
        // Starting from French proves that the fallback really selects English and does not just
        // leave the locale as it was.
        Translator.SetLocale("fr", save: false);

        Translator.SetLocale(code, save: false);

        Assert.Equal("en-US", Strings.Locale);
        Assert.Equal("Wood", Translator.Get("wood"));
    }

    /// <summary>
    /// Both Chinese scripts share zh-Hans, and a language without a locale here, such as Hindi,
    /// gives en-US.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Portuguese, "pt-BR")]
    [InlineData(DeviceLanguage.ChineseTraditional, "zh-Hans")]
    [InlineData(DeviceLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(DeviceLanguage.Hindi, "en-US")]
    [InlineData(DeviceLanguage.Spanish, "es-ES")]
    [InlineData(DeviceLanguage.Turkish, "tr")]
    [InlineData(DeviceLanguage.English, "en-US")]
    public void TheDeviceLanguageGivesTheClosestLocale(DeviceLanguage language, string code)
    {
        Assert.Equal(code, Translator.GetClosestLocaleCode(language));
    }

    [Fact]
    public void AnEnglishTextLeadsBackToItsFirstKey()
    {
        // Two keys share one text, and the one set first is the answer.
        Texts("en-US", ("test/first", "Same"), ("test/second", "Same"));

        Assert.Equal("test/first", Translator.GetKeyFromEnglish("Same"));
        Assert.Null(Translator.GetKeyFromEnglish("Nowhere"));
    }

    /// <summary>
    /// Title and by-line are looked up separately: for "hi" the by-line has its own text while the
    /// title equals the English one. The code matches in any letter case, as "FR" shows, and an
    /// unknown, blank or null code gives English for both.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Brindlemoor", "By {0}")]
    [InlineData("FR", "Brindelande", "Par {0}")]
    [InlineData("hi", "Brindlemoor", "{0} तक")]
    [InlineData("xx", "Brindlemoor", "By {0}")]
    [InlineData(" ", "Brindlemoor", "By {0}")]
    [InlineData(null, "Brindlemoor", "By {0}")]
    public void TheTitleFallsBackToEnglish(string? locale, string title, string byLine)
    {
        Assert.Equal(title, TitleLanguageManager.GetBrindlemoorString(locale));
        Assert.Equal(byLine, TitleLanguageManager.GetByXString(locale));
    }

    /// <summary>
    /// Sets the keys one at a time in the order given and leaves the locale's other keys alone, so
    /// a test can overwrite one line of the tables the constructor made.
    /// </summary>
    private static void Texts(string locale, params (string Key, string Text)[] texts)
    {
        foreach (var (key, text) in texts)
        {
            Strings.Set(locale, key, text);
        }
    }
}

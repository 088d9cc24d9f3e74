/*
 * Checks how texts are looked up across locale files, how broken tables are reported, and how a
 * culture maps to a device language. The first two tests hand a TestEngine in-memory files and
 * reach the tables through Host.Current, so the engine must be built before Strings is read.
 */
using System.Globalization;

namespace Brindlemoor.Engine.Tests;

public sealed class StringTablesTests
{
    /// <summary>
    /// The refused "../fr" leaves "fr" selected, as "Bois" shows. "menu/no" falls back to English
    /// and does not count as missing; only "stone", found in neither locale, does.
    /// </summary>
    [Fact]
    public void ATextComesFromTheSelectedLocaleThenEnglishThenItsKey()
    {
        using var engine = new TestEngine(
            "",
            ("strings/en-US/goods.yaml", "wood: Wood"),
            ("strings/en-US/menu.yaml", "menu/no: No"),
            ("strings/fr/goods.yaml", "wood: Bois"));
        var strings = Host.Current.Strings;

        Assert.True(strings.TrySelect("fr"));
        Assert.False(strings.TrySelect("../fr"));
        Assert.Equal(["Bois", "No", "stone"], [strings.Get("wood"), strings.Get("menu/no"), strings.Get("stone")]);
        Assert.Equal(["stone"], strings.MissingKeys);
    }

    /// <summary>
    /// Keys must be unique across the files of one locale, and the later file is blamed. In YAML an
    /// unquoted {0} is a mapping, not text, hence the second error.
    /// </summary>
    [Theory]
    [InlineData("stone: Pierre\nwood: Bois", "strings/fr/b.yaml:2: 'wood' is also defined at strings/fr/a.yaml:1")]
    [InlineData("by: {0}", "strings/fr/b.yaml:1: expected a single value")]
    public void ABrokenTableIsReportedWithFileAndLine(string text, string expected)
    {
        using var engine = new TestEngine("", ("strings/fr/a.yaml", "wood: Bois"), ("strings/fr/b.yaml", text));

        Assert.Equal(expected, Assert.Throws<ContentException>(Host.Current.Strings.ReadAll).Message);
    }

    /// <summary>
    /// The empty name is the invariant culture, which has no language of its own.
    /// </summary>
    [Theory]
    [InlineData("pt-PT", DeviceLanguage.Portuguese)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("", DeviceLanguage.Other)]
    public void TheSystemsCultureGivesTheDeviceLanguage(string culture, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguages.Of(new CultureInfo(culture)));
}

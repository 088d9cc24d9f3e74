/*
 * Checks the language popup and the stored locale in a village with a kitchen. The constructor
 * builds the kitchen at a known cell, which lets a test recognise the same village after the
 * language has changed. Labels on the screen show which language is really in use.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public sealed class LanguageListTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public LanguageListTests() => _game.Build("kitchen", LivedInVillage.Kitchen);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheLanguagesThatShipAreOfferedEachByItsOwnName()
    {
        UIManager.Instance.LanguagePopup();
        _game.RunFor(0.5);

        var offered = Canvases.Visible<LanguageInfoItem>().Select(row => row.Name.PlainText).ToList();

        Assert.Equal(Host.Current.Strings.Locales.Count, offered.Count);
        Assert.Equal("English", offered[0]);
        Assert.Contains("Deutsch", offered);
        Assert.Contains("العربية", offered);
    }

    [Fact]
    public void ChoosingALanguageKeepsTheVillageAndBringsItBackInThatLanguage()
    {
        _game.Stock["wood"] = 123;
        UIManager.Instance.LanguagePopup();

        _game.Player.Click("Deutsch");
        _game.AwaitVillage();

        Assert.Equal("de", Host.Current.Strings.Locale);
        Assert.Equal("de", SaveManager.LoadUserValue<string>(SaveKeys.LOCALE));
        Assert.Equal(123, _game.Stock["wood"]);
        // The kitchen is looked up in the current world by its cell, since an object kept from
        // before the change would prove nothing about the village brought back.
        Assert.NotNull(World.Instance.Structures.GetTile(LivedInVillage.Kitchen)?.Get<Construction>());
        Assert.Contains("Bauen", Canvases.Visible<Label>().Select(label => label.Text));
    }

    [Fact]
    public void TheStoredLanguageSpeaksFromTheFirstLabelOfANewRun()
    {
        // The locale has to be stored before the restart, because the new run takes its language
        // from there.
        SaveManager.SaveUserValue(SaveKeys.LOCALE, "ja");

        _game.Restart();
        _game.RunFor(0.5);

        var shown = Canvases.Visible<Label>().Select(label => label.Text).ToList();
        Assert.Contains("交易", shown);
        Assert.DoesNotContain("Trade", shown);
    }
}

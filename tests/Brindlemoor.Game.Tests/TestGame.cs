namespace Brindlemoor.Tests;

/// <summary>The game with its real content, which fails its test on any error that the test did not take.</summary>
public sealed class TestGame(GameOptions? options = null) : HeadlessGame(options)
{
    /// <summary>A cleared meadow with a stockpile and one villager, past the tutorial.</summary>
    public static TestGame WithStockpile(GameOptions? options = null)
    {
        var game = new TestGame(options);
        game.Settle();
        return game;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors.Distinct().Take(5)));
    }
}

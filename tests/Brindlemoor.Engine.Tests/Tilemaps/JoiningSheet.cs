namespace Brindlemoor.Engine.Tests;

/// <summary>A joining tile's sheet of five 64-pixel parts side by side, each filled with one colour.</summary>
internal static class JoiningSheet
{
    /// <summary>The solid colours of the map tests: red, green, blue, yellow and white, so each part is told apart.</summary>
    public static readonly string Plain = Of("#ff0000", "#00ff00", "#0000ff", "#ffff00", "#ffffff");

    /// <summary>Muted colours, closer to the game's own, for tests that compare whole frames.</summary>
    public static readonly string Muted = Of("#aa3300", "#33aa00", "#0033aa", "#aaaa00", "#ccbb99");

    private static string Of(params string[] fills) =>
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 64">"""
        + string.Concat(fills.Select((fill, i) => $"""<path d="M{i * 64} 0h64v64h-64z" fill="{fill}"/>"""))
        + "</svg>";
}

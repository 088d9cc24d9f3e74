namespace Brindlemoor.Engine;

/// <summary>Finds the picture that a <c>&lt;sprite=N&gt;</c> tag stands for.</summary>
public static class InlineIcons
{
    private const string SheetPrefix = "Icons/InlineIconSheet/InlineIconSheet_";

    static InlineIcons() => Statics.OnReset(() => Resolver = FromSheet);

    /// <summary>Answers null for a number without a picture; that tag then takes no room.</summary>
    public static Func<int, Sprite?> Resolver { get; set; } = FromSheet;

    private static Sprite? FromSheet(int index) => Assets.Load<Sprite>(SheetPrefix + index);
}

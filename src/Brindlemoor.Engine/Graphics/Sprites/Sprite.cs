namespace Brindlemoor.Engine;

/// <summary>
/// A picture: an SVG file, or a variation or stack of other sprites described in content. Its measures are art units.
/// </summary>
[AssetFile(".svg")]
public sealed partial class Sprite : Asset
{
    public const float UnitsPerCell = 64;

    private Vector2? _pivot;
    private SpriteBorder? _border;
    private SvgHeader? _header;

    /// <summary>The sprite that this one varies.</summary>
    public Sprite? From { get; set; }

    /// <summary>Sprites drawn on top of each other, in the first one's box.</summary>
    public List<Sprite> Layers { get; set; } = [];

    /// <summary>Colours to swap, all at once, each written as in the drawing.</summary>
    public Dictionary<string, string> Palette { get; set; } = [];

    /// <summary>Ids of optional parts of the drawing to reveal.</summary>
    public List<string> Show { get; set; } = [];

    /// <summary>Ids of parts of the drawing to leave out.</summary>
    public List<string> Hide { get; set; } = [];

    /// <summary>Where the drawing's top-left corner goes in the box; y runs down, as in the drawing.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scales the drawing from its top-left corner; the box stays.</summary>
    public float Scale { get; set; } = 1;

    public Vector2 Size => Header.Size;

    public Vector2 SizeInCells => Size / UnitsPerCell;

    /// <summary>The point that sits on an object's position, in fractions of the size from the bottom left.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? Header.Pivot;
        set => _pivot = value;
    }

    public SpriteBorder Border
    {
        get => _border ?? Header.Border;
        set => _border = value;
    }

    /// <summary>What the sprite covers around its pivot, in cells.</summary>
    public Rect Bounds => new(-Pivot * SizeInCells, SizeInCells);

    /// <summary>The sprites that this one is made of, from the bottom up.</summary>
    internal IEnumerable<Sprite> Ingredients => From is null ? Layers : Layers.Prepend(From);

    internal string? SvgFile => SourceFile.EndsWith(".svg", StringComparison.Ordinal) ? SourceFile : null;

    private SvgHeader Header => _header ??= ReadHeader();

    protected internal override void OnLoaded() => _header ??= ReadHeader();

    private SvgHeader ReadHeader()
    {
        if (SvgFile is { } file)
        {
            return SvgHeader.Read(file, Origin.Length > 0 ? Origin : $"{file}:1");
        }
        CheckIngredients([]);
        var first = Ingredients.First();
        return new SvgHeader(first.Size, first.Pivot, first.Border);
    }

    private void CheckIngredients(HashSet<Sprite> users)
    {
        if (!users.Add(this))
        {
            throw new ContentException($"{Origin}: the sprite '{Name}' is made from itself");
        }
        if (SvgFile is null && !Ingredients.Any())
        {
            throw new ContentException($"{Origin}: the sprite '{Name}' needs 'from' or 'layers'");
        }
        foreach (var ingredient in Ingredients)
        {
            ingredient.CheckIngredients(users);
        }
        users.Remove(this);
    }
}

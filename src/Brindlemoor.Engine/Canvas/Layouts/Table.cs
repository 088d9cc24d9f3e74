namespace Brindlemoor.Engine.Canvas;

/// <summary>Lays the children out in a grid of equal cells, row after row.</summary>
public sealed class Table : Layout
{
    // Keeps a width that was measured for n cells from holding only n - 1 after rounding.
    private const float Slack = 0.01f;

    /// <summary>The size of a cell; an axis left at 0 fits the largest child.</summary>
    public Vector2 Cell { get; set => Change(ref field, value); }

    /// <summary>How many cells a row has; at 0, as many as fit. Columns without a cell width share the table's.</summary>
    public int Columns { get; set => Change(ref field, value); }

    private protected override float InnerWidth()
    {
        var columns = Columns > 0 ? Columns : Items.Count;
        return columns * NaturalCellWidth() + Gaps(columns);
    }

    private protected override float InnerHeight(float width)
    {
        var (columns, cell) = Plan(width);
        var rows = (Items.Count + columns - 1) / columns;
        return rows * cell.Y + Gaps(rows);
    }

    private protected override void Arrange(Vector2 room)
    {
        var (columns, cell) = Plan(room.X);
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = Math.Min(columns, Items.Count - row * columns);
            var start = Lead(Justify, room.X - inRow * cell.X - Gaps(inRow));
            Place(Items[i], new Vector2(start + column * (cell.X + Gap), row * (cell.Y + Gap)), cell);
        }
    }

    private (int Columns, Vector2 Cell) Plan(float room)
    {
        var width = NaturalCellWidth();
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((room + Gap + Slack) / Math.Max(1, width + Gap)));
        if (Columns > 0 && Cell.X <= 0)
        {
            width = Math.Max(0, room - Gaps(columns)) / columns;
        }
        var height = Cell.Y;
        if (height <= 0)
        {
            foreach (var child in Items)
            {
                height = Math.Max(height, child.OuterHeight(width));
            }
        }
        return (columns, new Vector2(width, height));
    }

    private float NaturalCellWidth()
    {
        var width = Cell.X;
        if (width <= 0)
        {
            foreach (var child in Items)
            {
                width = Math.Max(width, child.OuterWidth());
            }
        }
        return width;
    }
}

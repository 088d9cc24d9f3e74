using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The village's books of one skill. The progress is what is left of the open one, from 1 to 0.</summary>
public readonly record struct BookInventoryData(
    SkillType SkillType,
    int BookAmount,
    float BookXPMultiplier,
    float BookProgress);

/// <summary>The books of one skill, above its column of the jobs panel.</summary>
public sealed class BookInventoryItem : PipPanel, IDataUI<BookInventoryData>
{
    private const int notchAmount = 4;

    public Label EffectText = null!;
    public Label AmountText = null!;
    public Picture BookIcon = null!;
    public NotchedBar ProgressBar = null!;
    public string amountTextFormat = "x{0}";

    public void UpdateData(BookInventoryData data)
    {
        SetVisible(data.BookAmount > 0, instant: true);
        if (!visible)
        {
            return;
        }
        EffectText.Text = Translator.Get("learning_multiplier", PanelParts.Format("{0}", data.BookXPMultiplier));
        AmountText.Text = PanelParts.Format(amountTextFormat, data.BookAmount);
        BookIcon.Sprite = UIConfig.GetBookIcon(data.SkillType);

        // The quarter being read still counts, so the bar is never empty while a book is open.
        ProgressBar.UpdateData(new((MathF.Floor(data.BookProgress * notchAmount) + 1) / notchAmount, false));
    }
}

/*
 * Displays either a need or a level track: SetAttribute and SetLevel each set one of type and
 * level, clear the other and open the row. Hide only clears a flag, and OnUpdate does the actual
 * switching off.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A row with a name, a number and a bar, for one need or one level track.</summary>
public class AttributeUI : Component
{
    public Label title = null!;
    public Label value_text = null!;
    public ProgressBar progress = null!;
    public Sprite? high_sprite;
    public Sprite? low_sprite;

    private bool active;

    public AttributeType type { get; private set; }

    public LevelData? level { get; private set; }

    public static void HideAll(AttributeUI[] rows) => Array.ForEach(rows, static row => row.Hide());

    public void SetAttribute(AttributeType type, float value, float value_max)
    {
        if (AttributeData.Get(type) is { } need)
        {
            (this.type, level) = (type, null);
            // Only the text is rounded, the bar gets the exact value: 7.6 of 10 reads "8 / 10".
            // Halves go to the even number, so 6.5 reads 6.
            value_text.Write($"{(int)MathF.Round(value)} / {value_max}");
            Show(need.title, value, value_max);
        }
    }

    public void SetLevel(LevelData? ldata, int value, int value_max)
    {
        if (ldata is not null)
        {
            (type, level) = (AttributeType.None, ldata);
            value_text.Write($"{value}");
            Show(ldata.title, value, value_max);
        }
    }

    public void SetLow(bool low) => progress.fill.Sprite = low ? low_sprite : high_sprite;

    /// <summary>
    /// The object stays active until the next update, so a row that is hidden and filled again in
    /// one go, as LevelsPanel does, is never switched off in between.
    /// </summary>
    public void Hide() => (type, level, active) = (AttributeType.None, null, false);

    protected override void OnUpdate()
    {
        // Also switches off a row that has not been filled yet.
        if (!active)
        {
            Owner.Active = false;
        }
    }

    private void Show(string name, float value, float max)
    {
        title.WriteStored(name);
        progress.SetProgress(value, max);
        active = true;
        Owner.Active = true;
    }
}

using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>What the structure under a plot does to its crop. It is switched off for one that does nothing.</summary>
public sealed class StructureDetails : Component, IDataUI<ConstructionData?>
{
    public Label Title = null!;
    public Label Description = null!;
    public string lineFormat = "• {0} {1}";

    public void UpdateData(ConstructionData? data)
    {
        if (data is not { CropModifiers.Length: > 0 })
        {
            Owner.Active = false;
            return;
        }
        Owner.Active = true;
        Title.Text = data.LocalizedTitle;
        Description.Text = data.CropModifiers
            .Select(entry => PanelParts.Format(lineFormat, entry.modifier, InlineIcon.Dictionary[entry.icon]))
            .Prepend($"• {Translator.Get("allows_plants_indoors")}")
            .ConcatWithNewLines();
    }
}

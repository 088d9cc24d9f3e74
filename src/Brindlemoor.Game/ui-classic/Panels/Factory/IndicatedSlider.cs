/*
 * Turns a slider into a choice among strings: the slider's value is an index into the list last
 * given to UpdateData.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A slider with a label for each of its steps.</summary>
public sealed class IndicatedSlider : PipPanel, IDataUI<List<string>>
{
    public Slider slider = null!;
    public Layout indicatorLayoutGroup = null!;
    public Template indicatorTemplate = null!;

    private ListBinding<string> indicatorBinding = null!;
    private List<string> _data = [];

    public void UpdateData(List<string> data)
    {
        // Five entries give the range 0 to 4, so the slider's value can index the list in
        // GetCurrentValue.
        _data = data;
        (slider.Min, slider.Max) = (0, data.Count - 1);
        indicatorBinding.UpdateData(data);
    }

    public string GetCurrentValue() => _data[slider.Value];

    protected override void OnCreate() =>
        indicatorBinding = new(indicatorLayoutGroup, indicatorTemplate, DestroysEachFrame: false);
}

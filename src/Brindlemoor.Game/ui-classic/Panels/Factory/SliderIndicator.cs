using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The label of one step of an <see cref="IndicatedSlider"/>.</summary>
public sealed class SliderIndicator : UIPanel, IDataUI<string>
{
    public Label ValueText = null!;

    public void UpdateData(string data) => ValueText.Text = data;
}

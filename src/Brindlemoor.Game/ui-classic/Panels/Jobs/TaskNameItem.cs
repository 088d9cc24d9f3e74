using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The head of a column of the jobs panel.</summary>
public sealed class TaskNameItem : Component, IDataUI<string>
{
    public Label Text = null!;

    public void UpdateData(string data) => Text.Text = data;
}

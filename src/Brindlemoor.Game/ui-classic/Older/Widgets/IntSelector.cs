using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A number between a button that lowers it and one that raises it.</summary>
public class IntSelector : Component
{
    public int value;
    public int value_min;
    public int value_max = 99;
    public Label value_text = null!;

    public event Action<int>? onChange;

    public void OnClickLeft() => Step(-1);

    public void OnClickRight() => Step(1);

    /// <summary>Unlike the buttons, this may leave the range.</summary>
    public void SetValue(int value)
    {
        this.value = value;
        onChange?.Invoke(value);
        Refresh();
    }

    public void Refresh() => value_text.Write($"{value}");

    /// <summary>Shows a workplace's wanted workers, out of as many as it has room for.</summary>
    public void ShowWorkers(Workable workable)
    {
        value_max = workable.workers_max;
        SetValue(workable.GetWorkerAmount());
    }

    protected override void OnStart() => Refresh();

    private void Step(int change) => SetValue(Math.Max(value_min, Math.Min(value + change, value_max)));
}

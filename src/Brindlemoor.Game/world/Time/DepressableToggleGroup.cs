namespace Brindlemoor;

/// <summary>Presses down one of the toggles below it and raises the others.</summary>
public sealed class DepressableToggleGroup : Component
{
    public List<DepressableToggle> Toggles => field ??= GetAllInChildren<DepressableToggle>(includeInactive: true);

    /// <summary>An index of -1 raises them all.</summary>
    public void UpdateData(int index)
    {
        for (var i = 0; i < Toggles.Count; i++)
        {
            Toggles[i].UpdateData(i == index);
        }
    }
}

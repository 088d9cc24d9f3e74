namespace Brindlemoor;

/// <summary>What a panel's close control calls: the panel goes when the interface leaves the state that shows it.</summary>
public sealed class PanelCloser : Component
{
    public void Close() => UIManager.Instance.DefaultState();
}

using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A control whose markup holds one button, named "button".</summary>
public abstract class BaseButton<T> : ViewBase<T>
{
    protected BaseButton()
    {
        this.CloneMarkup(TreeResourcePath);
        Button = Find<Button>("button");
    }

    protected Button? Button { get; }

    protected abstract string TreeResourcePath { get; }
}

namespace Steadfold.Events;

/// <summary>An asset that gives scripted events logic of their own. It starts once, however many use it.</summary>
public abstract class CustomScript : Asset
{
    public bool inited { get; private set; }

    public virtual void Start()
    {
    }

    internal void StartOnce()
    {
        if (!inited)
        {
            inited = true;
            Start();
        }
    }
}

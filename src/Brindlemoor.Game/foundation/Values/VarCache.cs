namespace Brindlemoor;

/// <summary>A value computed on the first read and kept until its owner marks it stale.</summary>
public class VarCache<T>(Func<T> getValue)
{
    private T _value = default!;

    public bool Valid { get; private set; }

    public T Value
    {
        get
        {
            if (!Valid)
            {
                _value = getValue();
                Valid = true;
            }
            return _value;
        }
    }

    public void Invalidate() => Valid = false;
}

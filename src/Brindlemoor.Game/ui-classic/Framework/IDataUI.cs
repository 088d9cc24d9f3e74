namespace Brindlemoor;

/// <summary>A classic row or view that shows a record as soon as it is handed one.</summary>
public interface IDataUI<in T>
{
    void UpdateData(T data);
}

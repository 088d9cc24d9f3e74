namespace Brindlemoor;

/// <summary>Decides when a visitor without a chain may call.</summary>
public abstract class VisitGenerator
{
    public abstract int MaxQuestsPerDay { get; }

    public abstract bool TryVisit(Visitor visitor);

    public abstract void OnNewDay(Visitor visitor);

    public abstract bool HasVisitBudgetToday(Visitor visitor);
}

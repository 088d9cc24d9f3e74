namespace Brindlemoor;

/// <summary>How often a visitor keeps calling once its chain is done.</summary>
/// <param name="AfterMinutes">Tempo minutes between visits.</param>
/// <param name="MaxPerDay">Visits on one play day.</param>
public sealed record PostChainVisitData(float AfterMinutes, int MaxPerDay);

namespace Steadfold;

/// <summary>Keeps the nearest of the components offered, strictly within a range. The first of equals wins.</summary>
internal struct NearestSearch<T>(Vector3 origin, float range)
    where T : Component
{
    private float _limitSquared = range * range;

    public T? Best { get; private set; }

    /// <summary>Lets a caller skip a costly test on a candidate that would lose anyway.</summary>
    public readonly bool IsNearer(T candidate) => DistanceSquared(candidate) < _limitSquared;

    public void Offer(T candidate)
    {
        if (IsNearer(candidate))
        {
            Best = candidate;
            _limitSquared = DistanceSquared(candidate);
        }
    }

    private readonly float DistanceSquared(T candidate) => Vector3.DistanceSquared(origin, candidate.Transform.Position);
}

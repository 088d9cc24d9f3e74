namespace Brindlemoor;

/// <summary>Makes the shared random source draw from another state, and then go on as if it never had.</summary>
internal readonly ref struct ChanceDetour
{
    private readonly ulong _resumeAt;

    public ChanceDetour(ulong state) => (_resumeAt, Chance.State) = (Chance.State, state);

    public void Dispose() => Chance.State = _resumeAt;
}

/*
 * Stores a building's progress in the fields that Saved names, and counts it as built and paid
 * unless they say otherwise.
 */
namespace Steadfold;

/// <summary>How far a building has come.</summary>
[Saved(nameof(built), nameof(paid), nameof(build_progress), nameof(upgraded_from), nameof(currentTier))]
public sealed class SaveConstructionData
{
    public bool built = true;
    public bool paid = true;
    public float build_progress;
    public string upgraded_from = "";
    public int currentTier;
}

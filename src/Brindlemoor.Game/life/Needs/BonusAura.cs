/*
 * Goes over the villagers at each update while the game runs, and gives the living ones within
 * range part of a need, a short-lived bonus, or both. The bonus is set again each time rather than
 * taken away on leaving.
 */
namespace Steadfold;

/// <summary>Refills a need of, or lends a bonus to, every villager nearby.</summary>
public class BonusAura : Component
{
    private const float BonusHours = 0.01f;

    public AttributeType attribute;
    public BonusType bonus;
    /// <summary>
    /// Serves both effects: the need's change per game hour, and the strength of the bonus.
    /// </summary>
    public float value;
    public float range = 10;

    protected override void OnUpdate()
    {
        if (TheGame.Get().IsPaused())
        {
            return;
        }
        foreach (var villager in Colonist.GetAll())
        {
            // A villager at exactly the range is already outside.
            if (Vector3.Distance(villager.Transform.Position, Transform.Position) >= range || villager.character.IsDead())
            {
                continue;
            }
            if (attribute != AttributeType.None && villager.attributes.Exists())
            {
                villager.attributes.AddAttribute(attribute, TheGame.Get().GetGameHoursPerSecond() * value * Clock.Delta);
            }
            if (bonus != BonusType.None)
            {
                villager.character.SetTempBonusEffect(bonus, value, BonusHours);
            }
        }
    }
}

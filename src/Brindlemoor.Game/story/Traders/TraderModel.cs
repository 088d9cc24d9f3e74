/*
 * Copies a trader's skin and name to the scene; later changes show only after another UpdateData
 * call.
 */
namespace Brindlemoor;

/// <summary>A trader's figure in the village.</summary>
public sealed class TraderModel : Component
{
    public SpriteRenderer TraderSprite = null!;
    public WorldText TraderName = null!;

    public void UpdateData(Trader trader)
    {
        TraderSprite.Sprite = trader.Skin;
        TraderName.Text = trader.Name;
    }
}

using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A villager's portrait, with their name and their pet.</summary>
public class ColonistIcon : Component, IDataUI<Colonist>
{
    private const float UnitsPerCell = 100;

    private static readonly Vector2 PetOrigin = new(-3.91f, -74.4f);

    public Picture ColonistImage = null!;
    public Picture PetImage = null!;
    public Label ColonistName = null!;

    public void UpdateData(Colonist data) => UpdateData(data, showName: true, petOverride: null);

    /// <summary>Shows a villager; one without a pet is shown with <paramref name="petOverride"/>.</summary>
    public void UpdateData(Colonist data, bool showName, Pet? petOverride)
    {
        ColonistImage.Sprite = data.Fx.CharacterSprite;
        ColonistName.Text = data.Fx.ShortName;
        ColonistName.Owner.Active = showName;

        var pet = data.character.Pet ?? petOverride;
        PetImage.Owner.Active = pet?.Data is not null;
        if (pet?.Data is { } kind)
        {
            PetImage.Sprite = pet.Sprite;
            PetImage.Box.Offset = kind.Offset * UnitsPerCell + PetOrigin;
        }
    }
}

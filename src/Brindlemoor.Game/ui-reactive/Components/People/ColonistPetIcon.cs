using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What a <see cref="ColonistPetIcon"/> shows. The pet's offset is in world units.</summary>
public readonly record struct ColonistPetIconData(Sprite? Colonist, Sprite? Pet, Vector2 PetOffset, string? Name);

/// <summary>A villager's figure with their pet at their feet and their name below.</summary>
public sealed class ColonistPetIcon : ViewBase<ColonistPetIconData>
{
    // These match the style sheet, where the pet follows the body and is shifted from there.
    private const float BodyCentreX = 68;
    private const float BodyCentreY = 106;
    private const float PetHalf = 90;
    private const float PetOffsetScale = 100;
    private const float PetOffsetX = -3.91f;
    private const float PetOffsetY = -74.4f;

    private readonly Element? _body;
    private readonly Element? _pet;
    private readonly Label? _name;

    public ColonistPetIcon()
    {
        AddClass("colonist-pet-icon");
        this.CloneMarkup("Components/ColonistPetIcon/ColonistPetIcon");
        _body = Find("body");
        _pet = Find("pet");
        _name = Find<Label>("name");
    }

    public override void UpdateData(ColonistPetIconData data)
    {
        if (_body is null)
        {
            return;
        }
        _body.Style.Image = data.Colonist;
        _pet?.Shown = data.Pet is not null;
        _pet?.Style.Image = data.Pet;
        _pet?.Style.Left = data.PetOffset.X * PetOffsetScale + PetOffsetX + BodyCentreX - PetHalf;
        _pet?.Style.Top = -PetHalf - (data.PetOffset.Y * PetOffsetScale + PetOffsetY + BodyCentreY);
        _name?.Shown = !string.IsNullOrEmpty(data.Name);
        _name?.Text = data.Name;
    }
}

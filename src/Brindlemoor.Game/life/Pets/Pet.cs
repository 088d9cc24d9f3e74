/*
 * Joins a kind of pet, its look and its name. The kind is saved by asset name through DataName,
 * whose setter looks the asset up again on loading.
 */
using System.Globalization;

namespace Brindlemoor;

/// <summary>One villager's pet.</summary>
[Saved(nameof(DataName), nameof(Variant), nameof(NameKey), nameof(CustomName))]
public class Pet()
{
    public const string PET_NAME_KEY_PREFIX = "name/pet/";
    public const int PET_NAME_AMOUNT = 30;

    public PetData? Data;
    public int Variant;
    public string NameKey = "";
    public string? CustomName;

    /// <summary>A new pet, with a name that no villager's pet has.</summary>
    public Pet(PetData data, int variant)
        : this()
    {
        (Data, Variant) = (data, variant);
        var taken = ColonistManager.Instance.RegisteredColonists.Select(villager => villager.character.Pet?.NameKey);
        // Builds the keys 0 to 29, takes away those in use and picks one at random. When none is
        // left it falls back to key 0, so that name may then occur twice.
        NameKey = Enumerable.Range(0, PET_NAME_AMOUNT).Select(KeyOf).Except(taken).ToList().GetRandom() ?? KeyOf(0);
    }

    public string Name => string.IsNullOrEmpty(CustomName) ? Translator.Get(NameKey) : CustomName;
    public Sprite? Sprite => Data?.GetSprite(Variant);

    private string DataName
    {
        get => Data?.AssetName ?? "";
        set
        {
            Data = PetData.FindByName(value);
            // An empty name just means no kind; an unknown one is reported and leaves Data null,
            // which Sprite allows for.
            if (Data is null && !string.IsNullOrEmpty(value))
            {
                CrashLog.Error($"[Pet.DataName] illegal state: no PetData named '{value}'");
            }
        }
    }

    private static string KeyOf(int number) => PET_NAME_KEY_PREFIX + number.ToString(CultureInfo.InvariantCulture);
}

/*
 * Builds everything the popup shows once, in the constructor, and leaves only the name to change.
 * ViewState combines that fixed state with the current value of _name, so a rename sends out a new
 * state with the same portrait, companion and fireworks flag. Editing goes through the on-screen
 * keyboard, whose callback updates the character first and _name last.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Presents a villager who has just arrived, and lets the player rename them.</summary>
public sealed class NewVillagerPopupViewModel : IRenderable<UITNewVillagerPopup.ViewState>
{
    private const int FireworksForFinalNColonists = 2;

    private readonly CharacterFX? _fx;
    private readonly ReactiveProperty<string> _name;

    public NewVillagerPopupViewModel(NewColonistNotification n, INotificationSource? source)
    {
        var character = n.Character.OrNull();
        // A missing character is logged but does not stop construction: the name becomes empty,
        // the sprites null and the fireworks stay off.
        if (character is null)
        {
            CrashLog.Error($"[NewVillagerPopupViewModel] illegal state: notification {n.Id} has no Character");
        }
        _fx = character?.Fx.OrNull();
        _name = new(_fx?.FullName ?? "");
        var state = new UITNewVillagerPopup.ViewState(
            Title: Translator.Get("new_colonist"),
            HeaderItem: null,
            Portrait: _fx?.CharacterSprite,
            MinionSprite: CompanionOf(character)?.Fx.OrNull()?.CharacterSprite,
            Name: "",
            TapText: Translator.Get("tap_to_continue"),
            ShowFireworks: IsAmongLastArrivals(character),
            OnEdit: AskForName,
            OnDismiss: () => source?.DismissNotification(n.Id));
        ViewState = _name.Select(name => state with { Name = name });
    }

    public Observable<UITNewVillagerPopup.ViewState> ViewState { get; }

    /// <summary>A race that brings a companion registers it straight after the villager.</summary>
    private static Character? CompanionOf(Character? character)
    {
        if (character?.Race?.AlsoSpawnsRace is not { } companionRace || companionRace == default)
        {
            return null;
        }
        // Looks only at the newest registered colonist. If that one is of another race, the popup
        // shows no companion.
        var newest = ColonistManager.Existing?.RegisteredColonists.LastOrDefault()?.character.OrNull();
        return newest?.Race?.type == companionRace ? newest : null;
    }

    /// <summary>
    /// The villager must already be among the unlocked, so the + 1 counts them as still to come.
    /// With 10 targets, 10 unlocked gives 1 and passes; 9 unlocked gives 2 and fails.
    /// </summary>
    private static bool IsAmongLastArrivals(Character? character) =>
        character is not null
        && TheData.IsPresent
        && GameData.Get().MoodConfig.PopulationTargets is { } targets
        && ColonistManager.Existing?.UnlockedColonists is { } unlocked
        && unlocked.Any(villager => villager.character == character)
        && targets.Count - unlocked.Count + 1 < FireworksForFinalNColonists;

    private void AskForName()
    {
        if (_fx.OrNull() is not { } fx || KeyboardManager.Instance.OrNull() is not { } keyboard)
        {
            CrashLog.Error("[NewVillagerPopupViewModel.onEdit] illegal state: no Character.Fx or KeyboardManager");
            return;
        }
        keyboard.GetKeyboardInput(Rename, fx.FullName);

        void Rename(string? text)
        {
            // Null or empty input keeps the present name.
            if (!string.IsNullOrEmpty(text))
            {
                fx.CustomName = text;
                fx.UpdateNamePlate();
                // Reads the name back from the character, so the popup shows what FullName makes
                // of the custom name.
                _name.Value = fx.FullName;
            }
        }
    }
}

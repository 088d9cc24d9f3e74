/*
 * Fills the side panel of one villager and keeps it current while it is visible. UpdateData
 * remembers the villager, and OnUpdate calls it again with that villager on each frame. Each text
 * goes through a CachedText, whose key holds the values the line is made from, while the mood and
 * skill rows are gathered in reused buffers and passed to list bindings. Renaming runs apart from
 * this: the keyboard's answer arrives later, in Rename, which has to check that villager and panel
 * still exist.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of one villager: name, mood, needs, speed, mood modifiers, skills and wish.</summary>
public sealed class ColonistInfo : UIPanel, IDataUI<Colonist>
{
    private const int MOOD_TEXT_SIZE = 60;
    private const int MOOD_TEXT_SIZE_SMALL = 45;
    private const float MoodLabelScale = 2;
    /// <summary>
    /// Percentage points added to the speed shown for an elf.
    /// </summary>
    private const float ElfSpeedPercent = 50;

    public Label NameText = null!;
    public Label MoodText = null!;
    public Label HungerText = null!;
    public Label PetHungerText = null!;
    public Label SleepText = null!;
    public Label SpeedText = null!;
    public Label OutOfReachText = null!;
    public SceneObject MoodModHeader = null!;
    public SceneObject MoodModList = null!;
    public Template MoodModInfoTemplate = null!;
    public Layout SkillGroup = null!;
    public Template SkillItemTemplate = null!;
    public WishItem WishItem = null!;
    public SmallButton EditNameButton = null!;

    /// <summary>
    /// The buffers live as long as the panel, to spare new lists on each frame, and so must be
    /// cleared before each fill.
    /// </summary>
    private readonly List<MoodModInfoData> _moodModInfoBuffer = [];
    private readonly List<SkillItemData> _skillItemBuffer = [];
    private readonly List<ActiveMoodMod> _displayModBuffer = [];
    private ListBinding<MoodModInfoData> MoodModListBinding = null!;
    private ListBinding<SkillItemData> SkillListBinding = null!;
    private Colonist? _data;

    // The panel is filled on every frame; its lines are written again only when what they show has changed.
    private CachedText<(string Title, string Name)> _name;
    private CachedText<(bool Present, bool Settled, int Current, int Target, int SecondsAway)> _mood;
    private CachedText<int> _hunger;
    private CachedText<int> _sleep;
    private CachedText<int> _petHunger;
    private CachedText<int> _speed;
    private CachedText<string> _outOfReach;

    public void UpdateData(Colonist? data)
    {
        _data = data;
        // A null or vanished villager leaves the lines as they were. This also covers the frames
        // before the first fill, when OnUpdate passes null.
        if (!data.Exists())
        {
            return;
        }
        NameText.Text = _name.For((data.Fx.TranslatedTitle, data.Fx.ShortName), static name => FullName(name));
        // The lambda is static and sees only the key, so whatever the line shows has to be part of
        // MoodShown's result.
        MoodText.Text = _mood.For(MoodShown(data), static shown => shown.Present ? MoodLine(shown) : AwayLine(shown));
        ShowNeeds(data);
        SpeedText.Text = _speed.For(SpeedPercent(data), static percent => percent.ToSignedString() + "%");
        ShowMoodMods(data.mood);
        ShowSkills(data);
        WishItem.UpdateData(new(data));
        MoodModHeader.Active = data.HasMood;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MoodModListBinding = new(MoodModList.Require<Layout>(), MoodModInfoTemplate, DestroysEachFrame: false);
        SkillListBinding = new(SkillGroup, SkillItemTemplate, DestroysEachFrame: false);
        EditNameButton.SetListener(EditName);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible)
        {
            UpdateData(_data);
        }
    }

    // Built from the parts that the cache compares, as the looks build the full name, so that an unchanged name makes
    // no new text on each frame.
    private static string FullName((string Title, string Name) name) =>
        name.Title is { Length: > 0 } ? $"{name.Title} {name.Name}" : name.Name;

    /// <summary>
    /// Builds the cache key from whole numbers, so a mood drifting from 41.2 to 41.9 writes no new
    /// text. Settled compares the exact values instead: 41.2 on its way to 41.7 still counts as
    /// moving. For an absent villager only the seconds until the return matter, and the other parts
    /// stay fixed.
    /// </summary>
    private static (bool, bool, int, int, int) MoodShown(Colonist villager)
    {
        if (!villager.IsPresent)
        {
            return (false, false, 0, 0, CountdownFormat.WholeSeconds(PanelParts.SecondsUntilReturn(villager)));
        }
        var mood = villager.mood;
        return (true, mood.CurrentMood == mood.TargetMood, Maths.FloorToInt(mood.CurrentMood),
            Maths.FloorToInt(mood.TargetMood), 0);
    }

    /// <summary>
    /// A settled mood shows just the target; a moving one puts the current value and an arrow
    /// before it in smaller type.
    /// </summary>
    private static string MoodLine((bool, bool Settled, int Current, int Target, int) mood)
    {
        var label = $"{InlineIcon.MOOD.Name} {InlineIcon.MOOD.Icon}".Resize(MoodLabelScale);
        var current = mood.Settled
            ? ""
            : Sized(MoodManager.FormatMood(mood.Current) + InlineIcon.RIGHT_ARROW.Full, MOOD_TEXT_SIZE_SMALL);
        return $"{label} {current}{Sized(MoodManager.FormatMood(mood.Target), MOOD_TEXT_SIZE)}";
    }

    private static string AwayLine((bool, bool, int, int, int SecondsAway) away)
    {
        var countdown = CountdownFormat.Format(away.SecondsAway);
        return $"{Sized(countdown, MOOD_TEXT_SIZE)} {InlineIcon.RETURN}";
    }

    private static string Sized(string text, int size) => PanelParts.Format("<size={0}>{1}</size>", size, text);

    /// <summary>
    /// Rounded up, so that a need at 0.2 reads as 1% and not as used up.
    /// </summary>
    private static int NeedPercent(Colonist villager, AttributeType need) =>
        (int)MathF.Ceiling(villager.attributes.GetAttributeValue(need));

    private static string NeedLine(string key, int percent) =>
        PanelParts.Format("{0}: {1}%", Translator.Get(key), percent);

    /// <summary>
    /// Gives the difference from normal speed. Multipliers of 1.2 and 0.75 make 0.9, which shows as
    /// -10%. The elf's share is added afterwards and not multiplied in, so an elf with the same
    /// multipliers shows +40%.
    /// </summary>
    private static int SpeedPercent(Colonist villager)
    {
        var percent = (villager.attributes.GetSpeedMult() * villager.mood.GetSpeedMultiplier() - 1) * 100;
        return (int)MathF.Round(percent + (villager.character.Race.type == RaceType.Elf ? ElfSpeedPercent : 0));
    }

    private void ShowNeeds(Colonist villager)
    {
        HungerText.Text = _hunger.For(NeedPercent(villager, AttributeType.Hunger), static p => NeedLine("food", p));
        SleepText.Text = _sleep.For(NeedPercent(villager, AttributeType.Energy), static p => NeedLine("sleep", p));
        // The row is hidden for a villager without a pet, and its need is then not read.
        PetHungerText.Owner.Active = villager.character.Pet is not null;
        if (PetHungerText.Owner.Active)
        {
            var percent = NeedPercent(villager, AttributeType.PetHunger);
            PetHungerText.Text = _petHunger.For(percent, static p => NeedLine("pet_food", p));
        }
        // Shut in, or what the villager needs and cannot get to, such as its own bed behind a door that leads nowhere.
        var shutIn = ActionIdle.IsTrapped(villager.character);
        OutOfReachText.Owner.Active = shutIn || villager.OutOfReach.Exists();
        // Being shut in goes before a single thing out of reach when both hold, as the two share
        // one line.
        if (shutIn)
        {
            OutOfReachText.Text = _outOfReach.For("", static _ => Translator.Get("panels/no_way_out"));
        }
        else if (villager.OutOfReach.OrNull()?.Get<Construction>()?.data is { } amenity)
        {
            OutOfReachText.Text = _outOfReach.For(amenity.LocalizedTitle, static title => Translator.Get("panels/out_of_reach", title));
        }
    }

    /// <summary>
    /// Drops modifiers worth 0, sorts the rest from best to worst and highlights the worst loss.
    /// The highlight relies on that order, since it looks only at the end of the list.
    /// </summary>
    private void ShowMoodMods(ColonistMood mood)
    {
        _moodModInfoBuffer.Clear();
        _displayModBuffer.Clear();
        mood.CollectDisplayMods(_displayModBuffer);
        foreach (var active in _displayModBuffer)
        {
            if (active.mod.Value != 0)
            {
                InsertBestFirst(active.mod);
            }
        }
        // The worst loss stands out; losses as bad as it stand out with it, as no one of equals is worse.
        if (_moodModInfoBuffer is [.., { MoodMod.Value: < 0 } worst])
        {
            // Walks up from the end while the values are equal. With 5, -2, -4, -4 it marks the
            // last two and stops at -2. A list that ends in a gain never gets here.
            for (var i = _moodModInfoBuffer.Count - 1; i >= 0 && _moodModInfoBuffer[i].MoodMod.Value == worst.MoodMod.Value; i--)
            {
                _moodModInfoBuffer[i] = _moodModInfoBuffer[i] with { Highlight = true };
            }
        }
        MoodModListBinding.UpdateData(_moodModInfoBuffer);
    }

    // Equal modifiers keep their order, so that their rows do not swap places from frame to frame.
    private void InsertBestFirst(MoodMod mod)
    {
        // Searches from the end and passes only smaller values. A new 3 in the list 5, 3, -1 moves
        // past -1 and stops behind the older 3.
        var place = _moodModInfoBuffer.Count;
        while (place > 0 && _moodModInfoBuffer[place - 1].MoodMod.Value < mod.Value)
        {
            place--;
        }
        _moodModInfoBuffer.Insert(place, new(mod, Highlight: false));
    }

    private void ShowSkills(Colonist villager)
    {
        _skillItemBuffer.Clear();
        foreach (var skill in villager.Skills.Skills.Values)
        {
            _skillItemBuffer.Add(new(skill, villager.character));
        }
        SkillListBinding.UpdateData(_skillItemBuffer);
    }

    private void EditName()
    {
        if (_data.OrNull() is { } villager)
        {
            // The villager is captured at the click, so the typed name goes to that one even if
            // the panel shows another by then.
            KeyboardManager.Instance.GetKeyboardInput(name => Rename(villager, name), villager.Fx.FullName);
        }
    }

    private void Rename(Colonist villager, string? name)
    {
        // An empty answer keeps the old name, and the villager may have gone while the player was
        // typing.
        if (string.IsNullOrEmpty(name) || !villager.Exists())
        {
            return;
        }
        villager.Fx.CustomName = name;
        villager.Fx.UpdateNamePlate();
        // The panel may have been destroyed before the answer came. The villager keeps the new
        // name either way.
        if (this.Exists())
        {
            UpdateData(villager);
        }
    }
}

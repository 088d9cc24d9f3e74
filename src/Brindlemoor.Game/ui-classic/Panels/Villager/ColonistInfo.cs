using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of one villager: name, mood, needs, speed, mood modifiers, skills and wish.</summary>
public sealed class ColonistInfo : UIPanel, IDataUI<Colonist>
{
    private const int MOOD_TEXT_SIZE = 60;
    private const int MOOD_TEXT_SIZE_SMALL = 45;
    private const float MoodLabelScale = 2;
    private const float ElfSpeedPercent = 50;

    public Label NameText = null!;
    public Label MoodText = null!;
    public Label HungerText = null!;
    public Label PetHungerText = null!;
    public Label SleepText = null!;
    public Label SpeedText = null!;
    public SceneObject MoodModHeader = null!;
    public SceneObject MoodModList = null!;
    public Template MoodModInfoTemplate = null!;
    public Layout SkillGroup = null!;
    public Template SkillItemTemplate = null!;
    public WishItem WishItem = null!;
    public SmallButton EditNameButton = null!;

    private readonly List<MoodModInfoData> _moodModInfoBuffer = [];
    private readonly List<SkillItemData> _skillItemBuffer = [];
    private ListBinding<MoodModInfoData> MoodModListBinding = null!;
    private ListBinding<SkillItemData> SkillListBinding = null!;
    private Colonist? _data;

    public void UpdateData(Colonist? data)
    {
        _data = data;
        if (!data.Exists())
        {
            return;
        }
        NameText.Text = data.Fx.FullName;
        MoodText.Text = data.IsPresent ? MoodLine(data.mood) : AwayLine(data);
        ShowNeeds(data);
        SpeedText.Text = SpeedPercent(data).ToSignedString() + "%";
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

    private static string MoodLine(ColonistMood mood)
    {
        var label = $"{InlineIcon.MOOD.Name} {InlineIcon.MOOD.Icon}".Resize(MoodLabelScale);
        var current = mood.CurrentMood == mood.TargetMood
            ? ""
            : Sized(MoodManager.FormatMood(mood.CurrentMood) + InlineIcon.RIGHT_ARROW.Full, MOOD_TEXT_SIZE_SMALL);
        return $"{label} {current}{Sized(MoodManager.FormatMood(mood.TargetMood), MOOD_TEXT_SIZE)}";
    }

    private static string AwayLine(Colonist villager)
    {
        var countdown = CountdownFormat.Format(PanelParts.SecondsUntilReturn(villager));
        return $"{Sized(countdown, MOOD_TEXT_SIZE)} {InlineIcon.RETURN}";
    }

    private static string Sized(string text, int size) => PanelParts.Format("<size={0}>{1}</size>", size, text);

    private static string NeedLine(string key, Colonist villager, AttributeType need)
    {
        var percent = (int)MathF.Ceiling(villager.attributes.GetAttributeValue(need));
        return PanelParts.Format("{0}: {1}%", Translator.Get(key), percent);
    }

    private static int SpeedPercent(Colonist villager)
    {
        var percent = (villager.attributes.GetSpeedMult() * villager.mood.GetSpeedMultiplier() - 1) * 100;
        return (int)MathF.Round(percent + (villager.character.Race.type == RaceType.Elf ? ElfSpeedPercent : 0));
    }

    private void ShowNeeds(Colonist villager)
    {
        HungerText.Text = NeedLine("food", villager, AttributeType.Hunger);
        SleepText.Text = NeedLine("sleep", villager, AttributeType.Energy);
        PetHungerText.Owner.Active = villager.character.Pet is not null;
        if (PetHungerText.Owner.Active)
        {
            PetHungerText.Text = NeedLine("pet_food", villager, AttributeType.PetHunger);
        }
    }

    private void ShowMoodMods(ColonistMood mood)
    {
        _moodModInfoBuffer.Clear();
        foreach (var active in mood.DisplayMods)
        {
            if (active.mod.Value != 0)
            {
                InsertBestFirst(active.mod);
            }
        }
        if (_moodModInfoBuffer is [.., { MoodMod.Value: < 0 } worst])
        {
            _moodModInfoBuffer[^1] = worst with { Highlight = true };
        }
        MoodModListBinding.UpdateData(_moodModInfoBuffer);
    }

    // Equal modifiers keep their order, so that their rows do not swap places from frame to frame.
    private void InsertBestFirst(MoodMod mod)
    {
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
        foreach (var skill in villager.Skills.GetAllSkills())
        {
            _skillItemBuffer.Add(new(skill, villager.character));
        }
        SkillListBinding.UpdateData(_skillItemBuffer);
    }

    private void EditName()
    {
        if (_data.OrNull() is { } villager)
        {
            KeyboardManager.Instance.GetKeyboardInput(name => Rename(villager, name), villager.Fx.FullName);
        }
    }

    private void Rename(Colonist villager, string? name)
    {
        if (string.IsNullOrEmpty(name) || !villager.Exists())
        {
            return;
        }
        villager.Fx.CustomName = name;
        villager.Fx.UpdateNamePlate();
        if (this.Exists())
        {
            UpdateData(villager);
        }
    }
}

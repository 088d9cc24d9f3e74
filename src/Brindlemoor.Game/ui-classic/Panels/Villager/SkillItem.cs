/*
 * Shows one skill of one villager, with its level, progress, passion, book and learning speed.
 * UpdateData does the filling and sends both texts through caches keyed on the values they show.
 * GetLearningSpeedForSkill feeds the multiplier text as well as the spinner, and the cells of the
 * jobs panel call it too, so both panels turn at speeds reckoned the same way.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A skill and the villager who has it.</summary>
public readonly record struct SkillItemData(Skill Skill, Character Character);

/// <summary>One skill in the villager panel: its level, and what speeds up learning it.</summary>
public sealed class SkillItem : Component, IDataUI<SkillItemData>
{
    public Label NameText = null!;
    public Label PassionMultiplyText = null!;
    public Picture PassionIcon = null!;
    public Picture BookIcon = null!;
    public Spinner LearningSpeedIndicatorSpinner = null!;
    public float BaseSpinnerSpeed = -40;

    // The row is filled on every frame; its texts are written again only when what they show has changed.
    private CachedText<(SkillType Type, int Level, int Percent)> _name;
    private CachedText<float> _learning;

    /// <summary>
    /// Multiplies passion by book and then applies the race's affinity, which is the type's default
    /// when the race lists none for this skill. The character must have a Colonist.
    /// </summary>
    public static float GetLearningSpeedForSkill(SkillItemData data)
    {
        var (skill, character) = data;
        var book = BookManager.Instance.GetBookMultiplier(character.Colonist!, skill.type, skill.Level);
        var affinity = character.Race.affinities.GetValueOrDefault(skill.type);
        return Modifier.Apply(skill.PassionDisplayMultiplier * book, affinity);
    }

    public void UpdateData(SkillItemData data)
    {
        var skill = data.Skill;
        var villager = data.Character.Colonist!;
        // Rounded down, so progress of 0.999 reads 99% and 100% never shows before the skill is
        // full.
        var percent = (int)MathF.Floor(skill.ProgressToNextLevel * 100);
        NameText.Text = _name.For((skill.type, skill.Level, percent), static shown => NameLine(shown));

        PassionIcon.Sprite = skill.PassionIcon;
        // A skill without a passion icon hides the picture.
        PassionIcon.Owner.Active = PassionIcon.Sprite is not null;
        BookIcon.Sprite = UIConfig.GetBookIcon(skill.type);
        // The icon needs both a level at which this villager can use a book and at least one book
        // of that skill.
        BookIcon.Owner.Active = BookManager.CanColonistAtSkillLevelUseBook(villager, skill.Level)
            && BookManager.Instance.GetBookAmount(skill.type) > 0;

        // Seven digits hide the float error that would make 0.2 read as 0.19999999.
        var speed = GetLearningSpeedForSkill(data);
        PassionMultiplyText.Text = _learning.For(speed, static speed => LearningLine(speed));

        LearningSpeedIndicatorSpinner.Owner.Active = villager.CanDoTask(Task.TaskFromSkill(skill.type));
        LearningSpeedIndicatorSpinner.SpinEnabled = villager.IsPresent;
        LearningSpeedIndicatorSpinner.ScaleWithGameSpeed = true;
        // The sign of the base speed sets the direction and the learning speed scales it: 1.5
        // times -40 gives -60.
        LearningSpeedIndicatorSpinner.BaseSpinSpeed = speed * BaseSpinnerSpeed;
    }

    private static string NameLine((SkillType Type, int Level, int Percent) shown)
    {
        // The space belongs to the icon, so a skill without one starts straight with its level.
        var icon = InlineIcon.SkillIcons.TryGetValue(shown.Type, out var skillIcon) ? skillIcon.Icon + " " : "";
        return PanelParts.Format("{0}{1} ({2}%)", icon, PanelParts.LevelText(shown.Level), shown.Percent);
    }

    /// <summary>
    /// Normal speed leaves the text blank. A speed of 1.5 gives x1.5 with the translated word on
    /// the line below.
    /// </summary>
    private static string LearningLine(float speed) =>
        speed == 1 ? "" : PanelParts.Format("x{0:G7}\n{1}", speed, Translator.Get("learning"));
}

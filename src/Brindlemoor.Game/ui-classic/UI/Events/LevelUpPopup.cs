using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The text that floats over a villager whose skill has risen a level.</summary>
public class LevelUpPopup : Component, IDataUI<Skill>
{
    private Label text = null!;

    public virtual void UpdateData(Skill data) => text.Text = $"{PanelParts.LevelText(data.Level)} {data.nameNoun}!";

    protected override void OnCreate() => text = Require<Label>();
}

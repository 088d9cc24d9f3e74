using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The average mood that brings a villager, and whether that is the last one.</summary>
public readonly record struct LockedColonistButtonData(float MoodRequired, bool IsFinal);

/// <summary>The slot of a villager who is still to come.</summary>
public class LockedColonistButton : Component, IDataUI<LockedColonistButtonData>
{
    public Label UnlockText = null!;
    public Picture Crown = null!;

    public void UpdateData(LockedColonistButtonData data)
    {
        UnlockText.Text = Translator.Get("hud/locked_villager", data.MoodRequired.ToString(CultureInfo.InvariantCulture), InlineIcon.MOOD.Icon);
        Crown.Enabled = data.IsFinal;
    }
}

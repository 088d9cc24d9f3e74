/*
 * Writes a quest's stored title into a label, switching its own object on or off to match.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The title of one running quest.</summary>
public class QuestLine : Component
{
    public Label title = null!;

    public void SetQuest(QuestDataDeprecated quest)
    {
        title.WriteStored(quest.title);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;
}

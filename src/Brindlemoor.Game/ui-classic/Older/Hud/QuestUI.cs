/*
 * Polls the active quests and lays them over a fixed row of lines; the empty list given at start
 * blanks the display until the first refresh.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Lists the older quests that are under way, and shows nothing while there are none.</summary>
public class QuestUI : Component
{
    private const float RefreshInterval = 2;

    public Label? title;
    public Picture? panel;
    public QuestLine[] quest_lines = [];

    private float refresh_timer;

    public void RefreshQuest() => List(QuestDataDeprecated.GetAllActive());

    protected override void OnStart() => List([]);

    protected override void OnUpdate()
    {
        if ((refresh_timer += Clock.Delta) > RefreshInterval)
        {
            refresh_timer = 0;
            RefreshQuest();
        }
    }

    private void List(List<QuestDataDeprecated> quests)
    {
        title?.Enabled = quests.Count > 0;
        panel?.Enabled = quests.Count > 0;
        Array.ForEach(quest_lines, line => line.Hide());
        // The shorter side sets the length: with three lines and five quests, the last two quests
        // are not shown.
        foreach (var (line, quest) in quest_lines.Zip(quests))
        {
            line.SetQuest(quest);
        }
    }
}

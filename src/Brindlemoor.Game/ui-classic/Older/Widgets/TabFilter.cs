/*
 * Tabs join a static list on creation and leave it on destruction, and the static methods find a
 * row in it by tab_group. A click clears the row, selects the clicked tab and only then raises
 * onClick, so listeners already read the new selection. OnUpdate copies the flag to the highlight.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A tab that filters a list by a group; one tab of each row is selected at a time.</summary>
public class TabFilter : Component
{
    private static readonly List<TabFilter> button_list = [];

    public string tab_group = "";
    public GroupData? filter_group;
    public SceneObject? highlight;
    public bool select_at_start;

    private bool selected;

    static TabFilter() => Statics.OnReset(button_list.Clear);

    public event Action<TabFilter>? onClick;

    public static List<TabFilter> GetAll(string tgroup) => button_list.FindAll(tab => tab.tab_group == tgroup);

    public static GroupData? GetGroupSeleted(string tgroup) => GetAll(tgroup).Find(tab => tab.selected)?.filter_group;

    public static void UnselectAll(string tgroup) => GetAll(tgroup).ForEach(tab => tab.Unselect());

    /// <summary>
    /// Writes the flag of every tab in the row, so tabs of other groups are unselected; null
    /// selects those without a filter_group.
    /// </summary>
    public static void Select(string tgroup, GroupData? group) =>
        GetAll(tgroup).ForEach(tab => tab.selected = tab.filter_group == group);

    public void Select() => selected = true;

    public void Unselect() => selected = false;

    public void OnClick()
    {
        UnselectAll(tab_group);
        Select();
        onClick?.Invoke(this);
    }

    protected override void OnCreate()
    {
        button_list.Add(this);
        Require<Button>().Clicked.Add(OnClick);
    }

    protected override void OnStart() => selected |= select_at_start;

    protected override void OnUpdate() => highlight?.Active = selected;

    protected override void OnDestroy() => button_list.Remove(this);
}

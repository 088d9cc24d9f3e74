/*
 * Splits one list of languages in the middle and fills a column from each half. OnCreate makes the
 * two bindings, so it has to run before UpdateData.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The list of languages, in two columns.</summary>
public sealed class LanguageInfo : Component, IDataUI<List<LanguageInfoData>>
{
    public Layout LayoutGroupA = null!;
    public Layout LayoutGroupB = null!;
    public Template LanguageInfoItemTemplate = null!;

    private ListBinding<LanguageInfoData> ListBindingA = null!;
    private ListBinding<LanguageInfoData> ListBindingB = null!;

    public void UpdateData(List<LanguageInfoData> data)
    {
        // Whole-number division gives the odd one to the second column: five languages split into
        // two and three, and a single one leaves the first column empty.
        var half = data.Count / 2;
        ListBindingA.UpdateData(data[..half]);
        ListBindingB.UpdateData(data[half..]);
    }

    protected override void OnCreate()
    {
        ListBindingA = new(LayoutGroupA, LanguageInfoItemTemplate, DestroysEachFrame: true);
        ListBindingB = new(LayoutGroupB, LanguageInfoItemTemplate, DestroysEachFrame: true);
    }
}

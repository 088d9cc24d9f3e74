using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The by-line. The author's name is a stored setting, and the line is hidden while that is empty.</summary>
public class AttributionText : Component
{
    public const string AuthorSetting = "credited_author";

    protected override void OnCreate()
    {
        var author = Host.Current.Settings.GetString(AuthorSetting);
        Get<Label>()?.Text = Translator.Get("by_x", author);
        Owner.Active = author.Length > 0;
    }
}

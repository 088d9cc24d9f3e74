using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Small steps that every view takes.</summary>
public static class UIExtensions
{
    /// <summary>Replaces the button's handler; handlers never accumulate.</summary>
    public static void SetClick(this Button button, Action? handler) => button.Clicked = handler;

    /// <summary>Keeps clicks within an element from reaching whatever holds it.</summary>
    public static void ContainClicks(this Element element) => element.On<ClickEvent>(click => click.StopPropagation());

    public static T WithClass<T>(this T element, params ReadOnlySpan<string> classes)
        where T : Element
    {
        foreach (var name in classes)
        {
            element.AddClass(name);
        }
        return element;
    }

    /// <summary>Clones a view's markup into it, or into one of its parts. Missing markup is logged and gives false.</summary>
    public static bool CloneMarkup(this Element view, string path, Element? into = null)
    {
        if (Assets.Load<Markup>(path) is not { } markup)
        {
            Log.Error($"[{view.GetType().Name}] the markup tree is missing: {path}");
            return false;
        }
        markup.CloneInto(into ?? view);
        return true;
    }

    /// <summary>Draws a record, or hides the control when there is none.</summary>
    public static void ShowIfAny<T>(this ViewBase<T> control, T? data)
        where T : struct
    {
        control.Shown = data.HasValue;
        if (data is { } value)
        {
            control.UpdateData(value);
        }
    }
}

using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A button that stands for one order to a villager.</summary>
public class ActionButton : Component
{
    public ActionBasic action = null!;

    public event Action<ActionBasic>? onClick;

    /// <summary>Has a living villager drop its work for the action, if it can do that without a target.</summary>
    public static void Order(Colonist? colonist, ActionBasic action)
    {
        if (colonist.Exists() && !colonist.IsDead() && action.CanDoAction(colonist.Character, null))
        {
            colonist.OrderInterupt(action);
        }
    }

    public void OnClick() => onClick?.Invoke(action);

    protected override void OnStart() => Require<Button>().Clicked.Add(OnClick);
}

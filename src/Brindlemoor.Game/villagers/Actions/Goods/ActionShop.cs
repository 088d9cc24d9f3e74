/*
 * Passes the character straight to the trader at the target; the base start is not called, so no
 * tool is swung.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Opens a trader's shop window.</summary>
public class ActionShop : ActionBasic
{
    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && target.Get<Steadfold.Trader>().Exists();

    /// <summary>
    /// A missing target or one without a trader makes this do nothing.
    /// </summary>
    public override void StartAction(Character character, Interactable? target) =>
        target?.Get<Steadfold.Trader>()?.OpenTrade(character);
}

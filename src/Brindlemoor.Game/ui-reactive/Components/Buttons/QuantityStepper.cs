/*
 * Shows a value and a row of step buttons taken from a pool that only grows. UpdateData writes the
 * value, adds buttons until the pool covers the data, then updates each pooled button by its
 * index. A click runs the action from the data, and the number changes only with the next
 * UpdateData.
 */
using System.Globalization;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>One button of a <see cref="QuantityStepper"/>.</summary>
public readonly record struct StepButton(int Delta, bool Visible, bool Enabled, Action? OnClick);

/// <summary>The number and the buttons of a <see cref="QuantityStepper"/>.</summary>
public readonly record struct QuantityStepperData(int Value, StepButton[]? Buttons);

/// <summary>A number with buttons that step it. Its owner does the arithmetic.</summary>
public sealed class QuantityStepper : ViewBase<QuantityStepperData>
{
    private readonly List<TextButton> _buttonPool = [];
    private readonly Label? _value;
    private readonly Element? _buttons;

    public QuantityStepper()
    {
        AddClass("quantity-stepper");
        this.CloneMarkup("Components/QuantityStepper/QuantityStepper");
        _value = Find<Label>("value");
        _buttons = Find("buttons");
    }

    public override void UpdateData(QuantityStepperData data)
    {
        if (_buttons is null)
        {
            return;
        }
        _value?.Text = data.Value.ToString(CultureInfo.InvariantCulture);
        var steps = data.Buttons ?? [];
        while (_buttonPool.Count < steps.Length)
        {
            _buttonPool.Add(_buttons.Add(new TextButton().WithClass("quantity-stepper__button")));
        }
        foreach (var (index, button) in _buttonPool.Index())
        {
            // Past the end of the steps this is a default StepButton, with Visible false and no
            // action: with 4 pooled buttons and 2 steps, the buttons at 2 and 3 are hidden and
            // given a null click.
            var step = steps.ElementAtOrDefault(index);
            button.Shown = step.Visible;
            button.UpdateData(new TextButtonData(step.Delta.ToSignedString(), step.OnClick, step.Enabled));
        }
    }
}

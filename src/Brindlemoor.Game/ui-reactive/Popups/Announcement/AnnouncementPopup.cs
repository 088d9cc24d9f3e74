using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A card that pauses the game with news. After a moment, a click anywhere continues.</summary>
public abstract class AnnouncementPopup<TVM, TViewState> : ReactiveDialogBase<TVM, TViewState>
    where TVM : IRenderable<TViewState>
    where TViewState : IDialogViewState
{
    /// <summary>Long enough that a click meant for the village does not dismiss the news unread.</summary>
    protected const float CannotCloseMs = 600;

    private readonly bool _hasContent;
    private bool _canClose;
    private Action? _continue;

    protected AnnouncementPopup(string dialogClass, string treeResourcePath, float cannotCloseMs = CannotCloseMs)
    {
        AddClass(dialogClass);
        _hasContent = this.LoadContent(treeResourcePath, DialogBody);
        if (!_hasContent)
        {
            return;
        }
        Tap = DialogBody.Find<Label>("tap");
        Tap?.Shown = false;
        Card.On<ClickEvent>(_ => DismissAction?.Invoke());
        After(cannotCloseMs, () =>
        {
            _canClose = true;
            ShowTap();
        });
    }

    public override bool PausesGame => true;

    /// <summary>The line that invites the click.</summary>
    protected Label? Tap { get; }

    public sealed override void UpdateData(TViewState data)
    {
        if (_hasContent)
        {
            Draw(data);
            _continue = data.OnDismiss;
            DismissAction = Continue;
        }
    }

    protected abstract void Draw(TViewState data);

    protected virtual void ShowTap() => Tap?.Shown = true;

    protected virtual void OnContinue()
    {
    }

    private void Continue()
    {
        if (_canClose)
        {
            OnContinue();
            _continue?.Invoke();
        }
    }
}

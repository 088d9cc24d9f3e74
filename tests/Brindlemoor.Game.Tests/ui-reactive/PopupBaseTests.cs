/*
 * Binds a small dialog to a one-off state and clicks it in two places that would both dismiss it.
 * One answer and one close must come of that, the document must still be hit while the popup
 * closes, and its subscriptions must be disposed afterwards.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;
using R3;

namespace Brindlemoor.Tests;

public sealed class PopupBaseTests : ReactiveStage
{
    [Fact]
    public void APopupAnswersOnceHoweverItIsClickedAndThenLetsGo()
    {
        var (answers, closes) = (0, 0);
        var popup = Document.Root.Add(new Announcement());
        popup.OnAfterClose += () => closes++;
        var model = new Model(new State("Hello", null, () =>
        {
            answers++;
            popup.Close();
        }));
        popup.Bind(model);
        popup.Show();
        Engine.RunFor(0.5);

        // The close button's click would bubble to the card, which continues too.
        Click(popup.Find<IconButton>()!);
        Click(popup.Card);
        // Only a few frames have passed since the clicks, so the closing popup must still catch
        // the pointer.
        Assert.NotNull(Document.Pick(Vector2.One));
        Engine.RunFor(0.4);

        Assert.Equal((1, 1), (answers, closes));
        Assert.Null(Document.Pick(Vector2.One));
        Assert.True(popup.Disposables.IsDisposed);
    }

    private sealed record State(string? Title, FramedItemData? HeaderItem, Action? OnDismiss) : IDialogViewState;

    private sealed class Model(State state) : IRenderable<State>
    {
        public Observable<State> ViewState { get; } = Observable.Return(state);
    }

    private sealed class Announcement : ReactiveDialogBase<Model, State>
    {
        /// <summary>
        /// Adds a handler at each call, so the model emits its state just once.
        /// </summary>
        public override void UpdateData(State data) => Card.On<ClickEvent>(_ => data.OnDismiss?.Invoke());
    }
}

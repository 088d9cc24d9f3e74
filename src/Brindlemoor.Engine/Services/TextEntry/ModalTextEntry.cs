namespace Brindlemoor.Engine;

/// <summary>
/// Asks for text in a field that lies over everything else. A new request, a new scene or the app's pause
/// abandons the open one.
/// </summary>
public sealed class ModalTextEntry : ITextEntry
{
    public TextRequest Open(string placeholder)
    {
        var request = new TextRequest(placeholder);
        var field = new ModalTextField(request);
        var input = InputSystem.Current;
        input.TypingTarget?.Abandon();
        input.TypingTarget = field;
        ScreenLayers.Add(field);
        Scene.Loaded.Add(Abandon);
        request.Closed += () =>
        {
            Scene.Loaded.Remove(Abandon);
            input.TypingTarget = null;
            input.Router.Remove(field);
        };
        return request;

        void Abandon(Scene next) => request.Abandon();
    }
}

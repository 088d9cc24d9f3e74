/*
 * Ties the pause to the visibility of the menu: Show pauses and Hide resumes, so OnClickBack only
 * has to hide the panel. The other buttons pass the player's choice to TheGame.
 */
namespace Steadfold;

/// <summary>Holds the game still, and offers to save, load or start anew.</summary>
public class PauseMenu : UIPanel
{
    private static PauseMenu? instance;

    static PauseMenu() => Statics.OnReset(() => instance = null);

    public static PauseMenu? Get() => instance.OrNull();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        TheGame.Get().Pause();
    }

    public override void Hide(bool instant = false)
    {
        base.Hide(instant);
        TheGame.Get().Unpause();
    }

    public void OnClickSave() => TheGame.Get().Save();

    public void OnClickLoad()
    {
        // Paused before the load begins, so the running game does not move on in the meantime.
        TheGame.Get().Pause();
        TheGame.Load();
    }

    public void OnClickNew()
    {
        TheGame.Get().Pause();
        TheGame.Get().StartNewGame();
    }

    public void OnClickBack() => Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}

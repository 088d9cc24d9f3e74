/*
 * Remembers one villager and separates the check, CanShow, from the filling, Describe. Describe is
 * called only right after CanShow has agreed, so it may read whatever CanShow tested.
 */
namespace Steadfold;

/// <summary>A panel that is opened for one villager.</summary>
public abstract class VillagerSheet : UIPanel
{
    private Colonist? colonist;

    public Colonist? GetColonist() => colonist.OrNull();

    public void ShowColonist(Colonist? colonist)
    {
        // Stored before the check, as RefreshPanel reads the field and not the parameter.
        this.colonist = colonist;
        if (colonist.Exists() && CanShow(colonist))
        {
            Show();
            RefreshPanel();
        }
    }

    /// <summary>
    /// Visibility alone decides, so an open panel closes whichever villager is passed.
    /// </summary>
    public void ToggleColonist(Colonist? colonist)
    {
        if (visible)
        {
            Hide();
        }
        else
        {
            ShowColonist(colonist);
        }
    }

    public void RefreshPanel()
    {
        if (colonist.Exists() && CanShow(colonist))
        {
            Describe(colonist);
        }
    }

    protected abstract bool CanShow(Colonist villager);

    protected abstract void Describe(Colonist villager);
}

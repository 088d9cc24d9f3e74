namespace Brindlemoor;

/// <summary>A pickup that hangs in a tree. The tree remembers it in saves.</summary>
public sealed class Fruit : Component
{
    private const int Worth = 100;

    protected override void OnStart()
    {
        GetInParent<Tree>()?.HasFruit = true;
        Require<AwardGold>().GoldAmount = Worth;
    }

    protected override void OnDestroy()
    {
        if (Owner.Scene.IsLoaded)
        {
            GetInParent<Tree>()?.HasFruit = false;
        }
    }
}

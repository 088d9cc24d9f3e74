namespace Steadfold;

/// <summary>The level at which a type of villager starts on one level track.</summary>
public class ColonistLevelData
{
    public string id = "";
    public int level;
}

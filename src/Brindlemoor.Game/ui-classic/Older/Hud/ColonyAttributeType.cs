namespace Steadfold;

/// <summary>Whose need a village-wide bar shows.</summary>
public enum ColonyAttributeType
{
    GlobalAttribute = 0,
    ColonistAverage = 10,
}

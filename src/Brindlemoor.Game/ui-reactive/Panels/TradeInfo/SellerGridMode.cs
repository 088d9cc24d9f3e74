namespace Gromkin.UI;

/// <summary>What the grid of a trader's panel lists.</summary>
public enum SellerGridMode
{
    None,
    Standard,
    Pets,
}

namespace Brindlemoor.Tests;

public class ShotTests
{
    [Fact]
    public void EveryShotHasANameOfItsOwn() =>
        Assert.Empty(Shot.All.GroupBy(shot => shot.Name).Where(group => group.Count() > 1).Select(group => group.Key));
}

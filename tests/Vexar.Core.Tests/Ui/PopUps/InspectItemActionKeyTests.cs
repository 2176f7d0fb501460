namespace Vexar.Core.Tests;

public sealed class InspectItemActionKeyTests
{
    // Actions are filed and found by the key's hash, so a key made again from a label is the key of that label:
    // equal, hashed alike wherever it is hashed, and written as its label.
    [Fact]
    public void AKeyIsItsLabelAndItsHashComesFromTheLabelAlone()
    {
        var (equip, again, delete) = (
            new InspectItemActionKey("equip"),
            new InspectItemActionKey("equip"),
            new InspectItemActionKey("delete")
        );

        Assert.Equal(equip, again);
        Assert.Equal(ItemAction.Equip, again);
        Assert.Equal(equip.Hash, again.Hash);
        Assert.Equal(equip.Hash, equip.GetHashCode());
        Assert.Equal("equip", equip.ToString());
        Assert.NotEqual(equip.Hash, delete.Hash);
        Assert.Equal(delete.Hash, ItemAction.Delete.GetHashCode());
    }
}

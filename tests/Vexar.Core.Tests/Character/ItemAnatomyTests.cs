using System.Numerics;

namespace Vexar.Core.Tests;

public sealed class ItemAnatomyTests
{
    [Fact]
    public void AnItemInTheInterfaceIsUnseenUntilTheLayoutHasHadAFrame()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("wand").Add<InventoryItemAnatomy>(anatomy => anatomy.Bake());
        host.Step();

        item.SetContext(ScalingSpace.Ui, 2, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        host.Step();
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        host.Step();
        Assert.Equal(new Vector3(2), item.Transform.LocalScale);
        Assert.Equal(Layers.Ui3d, item.ItemSlotRefNode.SceneObject.Layer);
        Assert.Empty(host.Errors);
    }
}

namespace Vexar.Core.Tests;

public sealed class InteractionEndTests
{
    private static PinModelWithLocalMeta Pin(string id) =>
        new(MapLayers.LocalStatePins, new PinModel { InstanceId = id }, default, 17, 0, default, default);

    private static IPlayablePinChassis Carrying(PinModelWithLocalMeta? pin) =>
        Stub.Of<IPlayablePinChassis>(("PinSubject", (object)pin!));

    [Fact]
    public void AnInteractionEndsOnlyOnAChassisThatStillCarriesItsPin()
    {
        var waystone = Pin("17_38745_46890_ascension_root");
        MapInteractionContext Context(IPlayablePinChassis chassis) =>
            new(null!, "seed") { SubjectPinChassis = chassis.Some(), SubjectPin = waystone.Some() };

        var kept = Carrying(waystone);
        Assert.Same(kept, MapPlayables.StillCarries(Context(kept)).Val);
        // The same pin made anew with its tile is still the same pin.
        var remade = Carrying(Pin("17_38745_46890_ascension_root"));
        Assert.Same(remade, MapPlayables.StillCarries(Context(remade)).Val);
        // Gone back to its pool while the tree was open: empty, or already carrying another pin.
        Assert.True(MapPlayables.StillCarries(Context(Carrying(null))).IsNone);
        Assert.True(MapPlayables.StillCarries(Context(Carrying(Pin("imp")))).IsNone);
    }
}

namespace Vexar.Core.Tests;

public sealed class InteractionEndTests
{
    private static PinModelWithLocalMeta Pin(string id) =>
        new(MapLayers.LocalStatePins, new PinModel { InstanceId = id }, default, 17, 0, default, default);

    private static IPlayablePinChassis Carrying(PinModelWithLocalMeta? pin) =>
        Stub.Of<IPlayablePinChassis>(
            ("PinSubject", (object)pin!),
            ("Title", new AffixableTitle("waystone", 0)),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 0)))
        );

    [Fact]
    public void AnInteractionEndsOnlyOnAChassisThatStillCarriesItsPin()
    {
        var waystone = Pin("17_38745_46890_ascension_root");
        MapInteractionContext Context(IPlayablePinChassis chassis) =>
            Interactions.Seeded(null!, chassis.Some(), waystone.Some());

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

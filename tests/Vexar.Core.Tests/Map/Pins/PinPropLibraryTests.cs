/*
 * Checks that the prop library passes the pin's range on to props that register late, and that it
 * indexes props by label and tracks their height. Rock bakes and places a labelled two-high box,
 * and Pin stubs the chassis the library asks for its range.
 */
namespace Vexar.Core.Tests;

public sealed class PinPropLibraryTests : BattleTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_prop_that_arrives_after_the_range_was_decided_takes_the_present_range(bool isInRange, float dim)
    {
        var library = new PinPropLibrary(Stage.Assets.Pools, Pin(isInRange));
        var prop = Rock(["tree", "big"]);

        library.RegisterProp(prop);
        Host.StepFor(1);

        // Assert.All passes on an empty list, so this proves there was something to check.
        Assert.NotEmpty(prop.ZazInstances);
        Assert.All(prop.ZazInstances, zaz => Assert.Equal(dim, zaz.MapIsOutOfRangeLerp.Tick(0)));
    }

    [Fact]
    public void Labels_find_a_prop_once_for_each_label_it_carries()
    {
        var library = new PinPropLibrary(Stage.Assets.Pools, Pin(true));
        // These values hold before any prop is registered; the two-high rock later raises Highest
        // to 2.
        Assert.Equal((1.5f, new Vector3(0, 1.5f, 0)), (library.Highest, library.Centre));

        library.RegisterProp(Rock(["tree", "big"]));
        library.RegisterProp(Rock(["rock"]));

        // One rock answers twice here, as each label is looked up separately and duplicates are
        // kept.
        Assert.Equal(2, library.Get(["tree", "big"]).Count());
        Assert.Single(library.Get("rock"));
        Assert.Equal(2, library.Highest, 0.01f);
    }

    private EnvPropAnatomy Rock(string[] labels)
    {
        var template = Template.Build(() =>
        {
            var root = new SceneObject("rock").Transform;
            root.Add<EnvPropAnatomy>();
            root.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone)).Add<ZazInstanceBlock>();
            return root.Bake();
        });
        var prop = template.SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        prop.Labels.Add(labels);
        return prop;
    }

    private IPinChassis Pin(bool isInRange) =>
        Stub.Of<IPinChassis>(
            ("IsValid", true),
            ("IsInRange", isInRange),
            ("HomeTile", default(Option<DozurTile>)),
            ("Transform", Stage.Assets.World.Some())
        );
}

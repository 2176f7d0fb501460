/*
 * Applies a scale rule to a pin's props and reads the scale each prop ends with. Props are
 * registered before the rule starts, while it runs and after it is disposed, so the result shows
 * when the rule acts as well as on which labels.
 */
namespace Vexar.Core.Tests;

/// <summary>A pin's change of scale or dye reaches its labelled props, those there now and those that come later.</summary>
public sealed class PropChangeRuleTests : BattleTest
{
    [Fact]
    public void AScaleChangeReachesTheLabelledPropsNowAndLaterAndAPropWithTwoLabelsTwice()
    {
        var pin = Stub.Of<IPinChassis>(
            ("IsValid", true),
            ("IsInRange", true),
            ("HomeTile", default(Option<DozurTile>)),
            ("Transform", Stage.Assets.World.Some())
        );
        // The library needs a pin to be built and the rule needs a pin that holds the library,
        // hence two stubs, this one for the library alone.
        var props = new PinPropLibrary(Stage.Assets.Pools, pin);
        var pawns = new PinPawnLibrary(pin);
        var chassis = Stub.Of<IPinChassis>(("Props", props), ("Pawns", pawns));
        var (rock, mossyRock, tree) = (Rock("rock"), Rock("rock", "moss"), Rock("tree"));
        foreach (var prop in new[] { rock, mossyRock, tree })
            props.RegisterProp(prop);

        var rule = new ChangePropScalePinRule(chassis, new() { ValidPropLabels = ["rock", "moss"], Scale = 2 });
        var later = Rock("moss");
        props.RegisterProp(later);
        rule.Dispose();
        var afterwards = Rock("rock");
        props.RegisterProp(afterwards);

        // Each matching label multiplies by 2: one gives 2, two give 2 * 2 = 4, none leaves 1.
        // Disposing stops later props from changing but does not undo the earlier ones.
        Assert.Equal(
            [2f, 4f, 1f, 2f, 1f],
            new[] { rock, mossyRock, tree, later, afterwards }.Select(prop => prop.PropScale.Val.X)
        );
    }

    private EnvPropAnatomy Rock(params string[] labels)
    {
        var template = new SceneObject("rock").Transform.Inactive();
        template.Add<EnvPropAnatomy>();
        template.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone)).Add<ZazInstanceBlock>();
        var prop = template.Bake().SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        prop.SceneObject.SetActive(true);
        // Labels are on the prop before it is returned, so they are there when a test registers
        // it.
        prop.Labels.Add(labels);
        return prop;
    }
}

/*
 * Checks what a prop gathers when it is baked and what its copies do with it: owning colliders,
 * showing and hiding renderers, drawing bounds and binding shader blocks. Two tests go through a
 * template build and two call BakeAnatomy by hand on an inactive object. In either case the bake
 * comes first, since the copy works from the lists and measurements it leaves behind.
 */
namespace Vexar.Core.Tests;

public sealed class EnvPropAnatomyTests : BattleTest
{
    [Fact]
    public void ACopyOwnsItsPartsAndForgetsItsLastUse()
    {
        // A template is measured as it is baked, switched on as its copies will be.
        var template = Template.Build(() =>
        {
            var root = new SceneObject("rock").Transform;
            root.Add<EnvPropAnatomy>();
            root.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone)).Add<BoxCollider>().Add<PropCollider>();
            return root.Bake();
        });
        var prop = template.SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        // Labels, visibility and collision are all moved off their defaults, so the reset has
        // something to undo in each.
        prop.Labels.Add("mossy");
        prop.SetVisible(false);
        prop.SetCollidable(false);

        prop.ResetToDefaults();

        var collider = Assert.Single(prop.PropColliders);
        // The collider must point at the copy; a link still aimed at the template would fail here.
        Assert.Same(prop, collider.PropMaster);
        Assert.True(collider.Collider.Enabled && prop.RawPropRenderers.Single().Enabled);
        Assert.Empty(prop.Labels.GetAll());
        // The measured height comes from the 2-high box and must survive the reset, unlike the
        // labels.
        Assert.Equal(2, prop.ScaleBlock.Height, 0.001f);
    }

    // The box is the measured model, 2 high, carried to wherever the root now stands.
    [Fact]
    public void APropDrawsItsModelBoxAboutItsRootOnlyWhileSelectedOrSwitchedOn()
    {
        var template = Template.Build(() =>
        {
            var root = new SceneObject("rock").Transform;
            root.Add<EnvPropAnatomy>();
            root.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone));
            return root.Bake();
        });
        var prop = template.SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        // The prop stands far out on X so that the capture, which takes lines from beyond 4900,
        // picks up its box and not lines drawn near the origin.
        prop.Transform.Position = new(5000, 0, 0);
        using var caught = CaughtDebugLines.FromBeyondX(4900);
        prop.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        prop.AlwaysDrawBoundsGizmos = true;
        prop.DrawGizmos(isSelected: false);
        // A box has 12 edges, each drawn as one line.
        Assert.Equal(12, caught.Lines.Count);
        Assert.All(caught.Lines, line => Assert.Equal(Color.Green, line.Color));
        var corners = caught.Lines.SelectMany(line => new[] { line.From, line.To }).ToArray();
        Assert.Equal(2, corners.Max(c => c.Y) - corners.Min(c => c.Y), 0.001f);
        // The midpoint of the largest and smallest corners is the centre of the drawn box. The
        // prop is only moved, not turned or scaled, so adding its position to the model's centre
        // must give the same point.
        var middle = (corners.Aggregate(Vector3.Max) + corners.Aggregate(Vector3.Min)) / 2;
        Assert.Equal(0, Vector3.Distance(prop.ScaleBlock.ModelBounds.Center + prop.Transform.Position, middle), 0.001f);
    }

    // What is hidden in the template at its bake stays out of the prop's showing and hiding; the root is the copy's own.
    [Fact]
    public void APropShowsAndHidesThePartsActiveAtItsBakeAndStandsOnTheRootItWasGiven()
    {
        var template = new SceneObject("rock").Transform.Inactive();
        var anatomy = template.Add<EnvPropAnatomy>();
        template.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone));
        template.Model("moss", m => m.Box(new(1, 1, 1), Hues.Stone)).SceneObject.SetActive(false);
        var body = new SceneObject("body").Transform;
        body.SetParent(template);
        body.Model("crest", m => m.Box(new(1, 1, 1), Hues.Stone));

        // Baking from the body gathers only what lies under it, so stone, its sibling, is left
        // out.
        anatomy.BakeAnatomy(body.Some(), default);
        Assert.Same(body, anatomy._t);
        Assert.Equal(["crest"], anatomy.RawPropRenderers.Select(renderer => renderer.Name));

        // With no root given, the bake keeps the one it already has instead of falling back to its
        // own object.
        anatomy.BakeAnatomy(default, default);
        Assert.Same(body, anatomy._t);
        // The root is pointed back at the whole template so that the next bake reaches stone as
        // well as crest.
        anatomy._t = template;
        anatomy.BakeAnatomy(default, default);
        var prop = anatomy.Instantiate(Stage.Assets.World);
        prop.SceneObject.SetActive(true);
        prop.SetVisible(false);

        Assert.Same(prop.Transform, prop.T.Val);
        Assert.Equal(["stone", "crest"], prop.RawPropRenderers.Select(renderer => renderer.Name));
        Assert.All(prop.RawPropRenderers, renderer => Assert.False(renderer.Enabled));
        // Hiding the prop switched off only the gathered renderers. Moss was inactive at the bake,
        // so its renderer's own flag is untouched.
        Assert.True(prop.Transform.Find("moss")!.SceneObject.Get<Renderer>()!.Enabled);
    }

    // Built by hand rather than by a template, the prop's shader blocks are baked with it, so they find their renderers.
    [Fact]
    public void APropBakesTheShaderBlocksItGathers()
    {
        var template = new SceneObject("rock").Transform.Inactive();
        var anatomy = template.Add<EnvPropAnatomy>();
        var block = template.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone)).SceneObject.Add<ZazInstanceBlock>();

        anatomy.BakeAnatomy(default, default);

        Assert.Same(block, Assert.Single(anatomy.ZazInstances));
        // The block has its renderer straight after the bake, with no copy made.
        Assert.NotNull(block.Renderer);
    }
}

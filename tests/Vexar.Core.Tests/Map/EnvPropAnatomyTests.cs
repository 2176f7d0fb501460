namespace Vexar.Core.Tests;

public sealed class EnvPropAnatomyTests : BattleTest
{
    [Fact]
    public void ACopyOwnsItsPartsAndForgetsItsLastUse()
    {
        var template = new SceneObject("rock").Transform.Inactive();
        template.Add<EnvPropAnatomy>();
        template.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone)).Add<BoxCollider>().Add<PropCollider>();
        var prop = template.Bake().SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        prop.SceneObject.SetActive(true);
        prop.Labels.Add("mossy");
        prop.SetVisible(false);
        prop.SetCollidable(false);

        prop.ResetToDefaults();

        var collider = Assert.Single(prop.PropColliders);
        Assert.Same(prop, collider.PropMaster);
        Assert.True(collider.Collider.Enabled && prop.RawPropRenderers.Single().Enabled);
        Assert.Empty(prop.Labels.GetAll());
        Assert.Equal(2, prop.ScaleBlock.Height, 0.001f);
    }

    // The box is the measured model, 2 high, carried to wherever the root now stands.
    [Fact]
    public void APropDrawsItsModelBoxAboutItsRootOnlyWhileSelectedOrSwitchedOn()
    {
        var template = new SceneObject("rock").Transform.Inactive();
        template.Add<EnvPropAnatomy>();
        template.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone));
        var prop = template.Bake().SceneObject.Get<EnvPropAnatomy>()!.Instantiate(Stage.Assets.World);
        prop.Transform.Position = new(5000, 0, 0);
        using var caught = CaughtDebugLines.FromBeyondX(4900);
        prop.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        prop.AlwaysDrawBoundsGizmos = true;
        prop.DrawGizmos(isSelected: false);
        Assert.Equal(12, caught.Lines.Count);
        Assert.All(caught.Lines, line => Assert.Equal(Color.Green, line.Color));
        var corners = caught.Lines.SelectMany(line => new[] { line.From, line.To }).ToArray();
        Assert.Equal(2, corners.Max(c => c.Y) - corners.Min(c => c.Y), 0.001f);
        var middle = (corners.Aggregate(Vector3.Max) + corners.Aggregate(Vector3.Min)) / 2;
        Assert.Equal(0, Vector3.Distance(prop.ScaleBlock.ModelBounds.Center + prop.Transform.Position, middle), 0.001f);
    }
}

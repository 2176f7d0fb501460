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
}

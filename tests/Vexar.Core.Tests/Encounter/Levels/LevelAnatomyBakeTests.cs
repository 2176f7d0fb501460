namespace Vexar.Core.Tests;

public sealed class LevelAnatomyBakeTests : BattleTest
{
    // A level template, baked by the level alone rather than by a builder that bakes whatever it meets: a prop that
    // stays switched off is baked too.
    [Fact]
    public void BakingALevelBakesEveryPropUnderItEvenOneSwitchedOff()
    {
        var root = new SceneObject("level").Transform.Inactive();
        var level = root.Add<LevelAnatomy>();
        EnvPropAnatomy Rock(Transform under, float height)
        {
            var rock = under.Child("rock");
            var prop = rock.Add<EnvPropAnatomy>();
            rock.Model("stone", m => m.Box(new(1, height, 1), Hues.Stone));
            return prop;
        }
        var standing = Rock(root.Child("scenery"), 2);
        var hidden = root.Child("hidden");
        var stored = Rock(hidden, 3);
        hidden.SceneObject.SetActive(false);

        level.Bake();

        Assert.Single(standing.RawPropRenderers);
        Assert.Equal(2, standing.ScaleBlock.Height, 0.001f);
        Assert.Equal(3, stored.ScaleBlock.Height, 0.001f);
    }

    // A level's template baked whole bakes each of its props once, by the level; a prop baked on its own is baked.
    [Fact]
    public void ALevelsTemplateBakesEachOfItsPropsOnceAndAPropAloneIsBakedToo()
    {
        var root = new SceneObject("level").Transform.Inactive();
        root.Add<LevelAnatomy>();
        var rock = root.Child("scenery").Child("rock");
        var inLevel = rock.Add<CountedProp>();
        rock.Model("stone", m => m.Box(new(1, 2, 1), Hues.Stone));
        var alone = new SceneObject("boulder").Transform.Inactive();
        var byItself = alone.Add<CountedProp>();

        root.Bake();
        alone.Bake();

        Assert.Equal(1, inLevel.Bakes);
        Assert.Equal(2, inLevel.ScaleBlock.Height, 0.001f);
        Assert.Equal(1, byItself.Bakes);
    }

    private sealed class CountedProp : EnvPropAnatomy
    {
        public int Bakes { get; private set; }

        public override void Bake()
        {
            Bakes++;
            base.Bake();
        }
    }
}

namespace Vexar.Core.Tests;

/// <summary>The horizon as a whole: where it stands, how large it is, and the planets and weather it brings and takes away.</summary>
public sealed class HorizonRigTests() : BattleTest(Stub.Of<IDeviceLocalTime>(("LocalNowHours", 7f)))
{
    // With the rig's own scales of 25 and 50, each planet stands 2 out at a fifth of its size; the rig's model then
    // enlarges it all, and its weather is sized at half the rig.
    [Fact]
    public void AHorizonFollowsItsTargetAndBringsItsPlanetsAndWeatherUntilItEnds()
    {
        var prefabs = Stage.Assets.Resources.Prefabs;
        var target = new SceneObject("camera").Transform;
        target.Position = new(3, 4, 5);
        var planet = AppConsts.Planets[0] with { Scale = 1.5f };
        var weather = prefabs.HorizonWeathers.Id[0];
        var model = new EnvHorizonRig.Model(new(target.GetTref()), 200, [planet, planet], [weather]);
        Assert.Equal(100, model.WeatherScale);

        var rig = Stage.Assets.Pools.GetForScene(prefabs.EnvHorizonRig.Id, null, model, null).Fab.Val;
        Host.Step();

        Assert.Equal((new Vector3(3, 4, 5), new Vector3(200)), (rig.Transform.Position, rig.Transform.LocalScale));
        var planets = rig.Transform.GetAllInChildren<EnvHorizonPlanetRig>();
        Assert.Equal(2, planets.Length);
        foreach (var p in planets)
        {
            Assert.Equal(new Vector3(0, 0, 2), p._dolly.LocalPosition);
            var size = p._dolly.GetAllInChildren<EnvPropAnatomy>().Single().Transform.LocalScale;
            Assert.Equal(0, Vector3.Distance(new Vector3(0.3f), size), 0.0001f);
        }
        var fx = Assert.Single(Scenes.FindAll<SustainedFx>(), f => f.SceneObject.IsActive);
        Assert.Equal(Layers.Skybox, fx.SceneObject.Layer);

        target.Position = new(-1, 0, 2);
        Host.Step();
        Assert.Equal(new Vector3(-1, 0, 2), rig.Transform.Position);

        rig.End();
        Host.Step();
        Assert.Empty(rig.Transform.GetAllInChildren<EnvHorizonPlanetRig>());
        Assert.DoesNotContain(Scenes.FindAll<SustainedFx>(), f => f.SceneObject.IsActive);
    }
}

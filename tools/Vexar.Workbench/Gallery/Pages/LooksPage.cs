/*
 * Photographs the sample world once for each environment map named by a property of IAppDataRepo,
 * then once more under snow. The shader system is baked out of an inactive set of view services
 * and taken from its parent, and its main light rotation drives the sun from then on.
 */
using Vexar.Core.App;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The sample world in every look, and in snow, all set through the shader system.</summary>
internal sealed class LooksPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        GameAssets.Register();
        _ = new SampleWorld();
        var services = new SceneObject("services").Transform.Inactive();
        services.AddViewServices();
        var shaders = services.Bake().GetAllInChildren<SuperOstrelShaderSystem>(includeInactive: true).Single();
        shaders.Transform.SetParent(null);
        shaders.SetHorizonParams(new(true, 0, 0.051f, 1.9f));
        var sun = new SceneObject("sun").Add<Light>(light => light.Intensity = 2.01f);
        shaders.MainLightRot.Bind(rotation => sun.Transform.Rotation = rotation, BindProtocol.CallNow);

        foreach (
            var look in typeof(IAppDataRepo)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(VexarEnvMap))
        )
        {
            shaders.SetEnv(GameAssets.Data<VexarEnvMap>(look.Name));
            // The prefix is cut off for the picture's name: EnvMapDozurSoftDayOvercast becomes
            // SoftDayOvercast.
            run.Shot(look.Name["EnvMapDozur".Length..]);
        }

        shaders.SetEnv(GameAssets.Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDayOvercast)));
        shaders.SetSnowCover(1, 100);
        run.Host.StepFor(0.2f);
        run.Shot("snow");
    }
}

namespace Vexar.Core.Presentation;

/// <summary>Hides its object if particles are switched off at the moment when it is shown.</summary>
public sealed class ParticlesObeysConfig : ResolvedBehaviour
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    protected override void Bind() => SceneObject.SetActive(_config.Get(Configs.EnableParticles));
}

namespace Vexar.Core.Presentation;

/// <summary>Hides its object if particles are switched off at the moment when it is shown.</summary>
public sealed class ParticlesObeysConfig : ResolvedBehaviour
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    /// <summary>The effect that is hidden with its object.</summary>
    [BakeLocal(BakeProtocol.Optional)]
    internal ParticleEmitter? _particles;

    [BakeLocal]
    internal SceneObject? _go;

    // Read once: a later change of the setting shows or hides nothing until the object is shown again.
    protected override void Bind() => (_go ?? SceneObject).SetActive(_config.Get(Configs.EnableParticles));
}

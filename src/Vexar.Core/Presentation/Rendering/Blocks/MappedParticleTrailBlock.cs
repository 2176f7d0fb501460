namespace Vexar.Core.Presentation;

/// <summary>The property block of a particle renderer, which its tails are drawn with too.</summary>
public sealed class MappedParticleTrailBlock : InstancedPropBlock;

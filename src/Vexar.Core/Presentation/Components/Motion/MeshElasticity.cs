/*
 * Each unpaused frame builds a lag vector from the object's last movement plus a decayed share of
 * the previous lag, and writes it to the instance block as three floats. Waking and enabling only
 * ask for a reset, which the next step that gets past the checks carries out. Both paths end in
 * Apply, which also stores the position that the next frame measures from.
 */
namespace Vexar.Core.Presentation;

/// <summary>Tells a shader how its object has lately moved, so that the mesh can lag behind.</summary>
[UniversalEditorIcon(EditorIcon.MeshElasticity, false)]
public sealed class MeshElasticity : BakedBehaviour
{
    private static readonly int ElasticityXId = ShaderProperty.Id("_ElasticityX");
    private static readonly int ElasticityYId = ShaderProperty.Id("_ElasticityY");
    private static readonly int ElasticityZId = ShaderProperty.Id("_ElasticityZ");

    [BakeLocal]
    internal Renderer _renderer = null!;

    [BakeLocal]
    internal InstancedPropBlock _mappedInstanceBlock = null!;
    internal float _elasticityFriction = 0.9f;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    private Vector3 _lastPos;
    private Vector3 _elasticity;
    private bool _pendingReset;

    public void Reset()
    {
        _pendingReset = false;
        Apply(Vector3.Zero);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _pendingReset = true;
    }

    protected override void OnEnable() => _pendingReset = true;

    protected override void OnStep()
    {
        if (_renderer.IsMissing() || _mappedInstanceBlock.IsMissing() || _encounterClock is not { IsPaused: false })
            return;

        // Measuring from a position stored before the object was disabled would jolt the mesh, so
        // a reset starts from zero. Otherwise, at 0.9, a steady move of 1 a frame builds up as 1,
        // 1.9, 2.71 and on toward 10.
        if (_pendingReset)
            Reset();
        else
            Apply(Transform.Position - _lastPos + _elasticity * _elasticityFriction);
    }

    private void Apply(Vector3 elasticity)
    {
        (_elasticity, _lastPos) = (elasticity, Transform.Position);
        _mappedInstanceBlock.Set(ElasticityXId, elasticity.X);
        _mappedInstanceBlock.Set(ElasticityYId, elasticity.Y);
        _mappedInstanceBlock.Set(ElasticityZId, elasticity.Z);
    }
}

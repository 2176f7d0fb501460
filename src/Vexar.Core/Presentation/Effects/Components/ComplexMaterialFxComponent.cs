namespace Vexar.Core.Presentation;

/// <summary>Animates a renderer's material and its own scale, with a second animation for the stop.</summary>
public sealed class ComplexMaterialFxComponent : ScaleAnimationFxMono
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    [BakeLocal]
    internal InstancedPropBlock _mappedInstanceBlock = null!;
    internal float _stopTime = 1;
    internal MatAnimMap? _stopAnimMap = null;

    public bool UseStopAnimMap => _stopAnimMap is not null;

    protected override bool AnimatesStop => _reverseOnStop || UseStopAnimMap;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_renderer];

    protected override void OnWake()
    {
        base.OnWake();
        if (_animMap is null)
            Log.Error($"{Transform.GetScenePath(3)} missing anim map");
    }

    protected override bool Show(float time)
    {
        var isStopping = Phase == FxPhase.Stopping;
        var progress = Maths.Clamp01(time / (isStopping ? _stopTime : _playTime));
        var (map, t) = isStopping
            ? (_stopAnimMap ?? _animMap, UseStopAnimMap ? progress : 1 - progress)
            : (_animMap, progress);
        if (map is null)
            return true;
        foreach (var anim in map.FloatAnims)
            _mappedInstanceBlock.Set(anim.PropertyId, anim.TimeToValue.Evaluate(t));
        Transform.LocalScale = ScaleAt(map, t);
        return progress >= 1;
    }
}

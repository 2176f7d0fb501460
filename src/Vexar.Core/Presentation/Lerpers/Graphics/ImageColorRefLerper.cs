namespace Vexar.Core.Presentation;

/// <summary>Owns an image's tint: its alpha and its colour, each through a handler that callers drive.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class ImageColorRefLerper : BakedBehaviour
{
    [BakeLocal]
    internal ImageColorRef _target = null!;

    // Made on waking, and on first use by a caller that comes first.
    [field: NotCopied]
    public LerpHandler<float> AlphaLerp
    {
        get => field ??= new(Maths.Mix, Option<Action<float>>.None, 0, false);
        set;
    }

    [field: NotCopied]
    public LerpHandler<Color> ColorLerp
    {
        get => field ??= new(Color.Mix, Option<Action<Color>>.None, Color.Clear, false);
        set;
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake() => base.Bake();

    protected override void OnWake()
    {
        base.OnWake();
        (_, _) = (AlphaLerp, ColorLerp);
    }

    // Both are written in every frame, idle or not, so the handlers own the tint.
    protected override void OnStep()
    {
        _target.SetAlpha(AlphaLerp.Tick(FrameTime.Delta));
        _target.SetColor(ColorLerp.Tick(FrameTime.Delta));
    }
}

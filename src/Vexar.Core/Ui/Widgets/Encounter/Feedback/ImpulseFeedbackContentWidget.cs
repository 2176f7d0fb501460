namespace Vexar.Core.Ui;

/// <summary>One number or word over a pawn. It stays open nearly all its life, and then snaps shut.</summary>
public abstract class ImpulseFeedbackContentWidget : MControllerBehaviour<ImpulseFeedbackContentWidget.Model>
{
    /// <summary>How wide a line is when shut, squashed to no height.</summary>
    public const float ClosedXScale = 1.2f;

    private const float AgeKeptOnMerge = 0.25f;
    private const float ClosingPower = 30;
    private static readonly Vector3 Closed = new(ClosedXScale, 0, 0);

    internal UiTextLerper _label = null!;
    internal Image _icon = null!;
    internal SceneObject _iconGo = null!;
    internal Vector3Lerper _scaler = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    private IImpulseFeedback? _current;
    private IAssetRef<Sprite>? _iconRef;
    private float _lifeTime;
    private float _elapsedLife;

    public bool IsFinished => _lifeTime <= _elapsedLife;

    /// <summary>The hash of the line's kind, or -1 when it shows nothing.</summary>
    public int FeedbackId => HasM ? M.Id : -1;

    public ImpulseFeedbackKey FeedbackKey => HasM ? M.Key : default;

    public override void Set(Model m)
    {
        base.Set(m);
        (_elapsedLife, _current) = (0, null);
        _scaler.Set(Closed);
        SetVal(m.Initial, AnimProtocol.Skip);
    }

    public void SetVal(IImpulseFeedback feedback, AnimProtocol p)
    {
        if (NoM)
            return;
        var style = feedback.Style;
        ShowIcon(style.Icon);
        (_lifeTime, _elapsedLife) = (style.Duration, _elapsedLife * AgeKeptOnMerge);
        _current = _current?.Add(feedback) ?? feedback;
        _label.TextLerp.Set(style.Prefix + _current.Text + style.Suffix);
        _label.ColorLerp.Set(style.FlashColor, style.Color, Timing.ShortPow2.Some<ILerp>(), p);
        _scaler.Set(Vector3.One, Timing.NearInstantEase, Close, AnimProtocol.Do);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            _elapsedLife += FrameTime.Delta;
    }

    protected override void DisposeM()
    {
        _iconRef?.Dispose();
        (_iconRef, _current) = (null, null);
        base.DisposeM();
    }

    // A line already past its time shuts at the next step.
    private void Close() =>
        _scaler.Set(Closed, new PowLerp(_lifeTime - _elapsedLife, ClosingPower), null, AnimProtocol.Do);

    private void ShowIcon(Option<AssetId<Sprite>> iconO)
    {
        if (iconO.HasValOut(out var icon) && _iconRef?.Id == icon)
        {
            // An image still on its way shows itself when it comes, rather than an empty frame now.
            if (_iconRef.HasAssetOut(out _))
                _iconGo.SetActive(true);
            return;
        }
        _iconGo.SetActive(false);
        _iconRef?.Dispose();
        _iconRef = iconO.HasVal ? _assetRepo.Sprites.ByRef.Get(icon) : null;
        _iconRef?.RegisterValidChange(sprite =>
        {
            _icon.Sprite = sprite;
            _iconGo.SetActive(true);
        });
    }

    /// <summary>The feedback that opens the line, and the hash of its kind.</summary>
    public readonly struct Model : IFlowModel
    {
        public readonly int Id;
        public readonly ImpulseFeedbackKey Key;
        public readonly IImpulseFeedback Initial;

        /// <summary>The kind is the initial feedback's own.</summary>
        public Model(int id, IImpulseFeedback initial)
        {
            Id = id;
            Key = initial.Key;
            Initial = initial;
        }
    }
}

/// <summary>A line of a number, which adds up what merges into it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ImpulseFeedbackContentIntWidget : ImpulseFeedbackContentWidget;

/// <summary>A line of a word, which the next word of its kind replaces.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ImpulseFeedbackContentStringWidget : ImpulseFeedbackContentWidget;

/*
 * Turns hits and low health into a red tint and a random offset. A subscription made in Set adds
 * each hit to _shake, and OnStep draws from that sum, then shrinks it.
 */
namespace Vexar.Core.Ui;

/// <summary>A pawn's portrait, which shakes when the pawn is hit and pulses red while its health is low.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class EncounterPortraitWidget : MControllerBehaviour<EncounterPortraitWidget.Model>
{
    private const float DangerHealth = 0.25f;

    internal UiTransform _rectTransform = null!;
    internal ICanLerp<Color> _colorLerper = null!;
    internal float _shakeScale = 1;
    internal float _shakeDecay = 0.7f;
    internal float _dangerPulseSpeed = 5;

    private CancelBundle _cancels = new();
    private float _shake;

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += m
            .Subject.Stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit)
            .Subscribe(hit => _shake += hit.Effort * _shakeScale);
        // Drops what was left of the shake of the pawn shown before.
        _shake = 0;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        var isInDanger = M.Subject.Stats.Get(CommonStat.Health, IntWithMaxStatValue.One).Percent < DangerHealth;
        var pulse = isInDanger ? MathF.Sin(SceneObject.Scene.TimeSinceLoaded * _dangerPulseSpeed) : 0;
        // An effort of 0.5 at scale 1 gives a pallor of 0.5 in good health, and an offset of up to
        // 0.25 each way.
        var pallor = 1 - (_shake + pulse);
        _colorLerper.Set(new(1, pallor, pallor, 1));
        _rectTransform.LocalPosition =
            _shake < 0.0001f ? Vector3.Zero : _shake * new Vector3(Rand.Range(-0.5f, 0.5f), Rand.Range(-0.5f, 0.5f), 0);
        // Shrinks once per step: 0.5 becomes 0.35, then 0.245. Below 0.0001 the portrait rests
        // exactly at zero.
        _shake *= _shakeDecay;
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _cancels.Clear();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(IPawnChassis subject)
        {
            Subject = subject;
        }

        public readonly IPawnChassis Subject;
    }
}

namespace Vexar.Core.Ui;

/// <summary>
/// The lucky cat of its charm. Petting it rocks it, the more widely the happier it is, and its glow follows its
/// happiness. A completed pet tells the charm.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ManekiNekoExtempuiWidget : MControllerBehaviour<ManekiNekoExtempuiWidget.Model>
{
    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal LocalMouseCrier _crier = null!;

    /// <summary>The block of the cat's renderer, whose emission shows how happy it is.</summary>
    internal ZazInstanceBlock _manekiNekoZaz = null!;
    internal Transform _manekiNekoDanceT = null!;
    internal ParticleEmitter[] _hairParticles = [];
    internal ParticleEmitter[] _happyParticles = [];

    /// <summary>Seconds between two showings of the happiness.</summary>
    internal float _happyRefreshFrequency = 1;
    internal float _happyDanceFrequency = 1;

    /// <summary>Degrees of rocking, and the further degrees at full happiness.</summary>
    internal float _happyDanceMagnitudeBase = 15;
    internal float _happyDanceMagnitudeFromHappy = 30;
    private CancelBundle _cancels = new();
    private bool _isBeingPet;
    private float _timeSinceLastHappyRefresh;

    public override void Set(Model m)
    {
        base.Set(m);
        (_timeSinceLastHappyRefresh, _isBeingPet) = (0, false);
        SetHair(false);
        _cancels += _crier.OnClickStart.Subscribe(() => Pet(true));
        _cancels += _crier.OnClickCancel.Subscribe(() => Pet(false));
        _cancels += _crier.OnClickConfirm.Subscribe(() =>
        {
            if (Pet(false))
                M.OnPet();
        });
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !M.Pawn.IsValid)
            return;

        var happy = M.Pawn.Stats.Get(CommonStat.ManekiNekoHappy, IntWithMaxStatValue.ZeroOutOfOne).Percent;
        if (_isBeingPet)
        {
            var magnitude = _happyDanceMagnitudeBase + _happyDanceMagnitudeFromHappy * happy;
            var angle = magnitude * MathF.Sin(Scenes.Active.TimeSinceLoaded * _happyDanceFrequency);
            var target = Quaternion.FromEuler(new(0, 0, angle));
            _manekiNekoDanceT.LocalRotation = Quaternion.Slerp(_manekiNekoDanceT.LocalRotation, target, 0.1f);
            // Each tuft keeps its own depth, in front of the cat, and moves under the finger.
            foreach (var hair in _hairParticles)
                hair.Transform.Position = TouchPoint.OnPlaneOf(
                    _camMaster.Ui.Camera,
                    _crier.LastClickPos,
                    hair.Transform
                );
        }

        _timeSinceLastHappyRefresh += FrameTime.Delta;
        if (_timeSinceLastHappyRefresh < _happyRefreshFrequency)
            return;
        _timeSinceLastHappyRefresh = 0;
        _manekiNekoZaz.AnimEmissionLerp.Set(happy);
        foreach (var hearts in _happyParticles)
            hearts.RateMultiplier = happy;
    }

    private bool Pet(bool isBeingPet)
    {
        if (NoM)
            return false;
        _isBeingPet = isBeingPet;
        SetHair(isBeingPet);
        return true;
    }

    private void SetHair(bool isPlaying)
    {
        foreach (var hair in _hairParticles)
            if (isPlaying)
                hair.Play();
            else
                hair.Stop();
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(IPawnChassis pawn, float maxHappy, Action onPet)
        {
            Pawn = pawn;
            MaxHappy = maxHappy;
            OnPet = onPet;
        }

        public readonly IPawnChassis Pawn;

        /// <summary>The charm's most happiness; the cat reads its maximum from the stat itself.</summary>
        public readonly float MaxHappy;
        public readonly Action OnPet;
    }
}

namespace Vexar.Core.Ui;

/// <summary>
/// The lucky cat of its charm. Petting it rocks it, the more widely the happier it is, and its glow follows its
/// happiness. A completed pet tells the charm.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget)]
public sealed class ManekiNekoExtempuiWidget : MControllerBehaviour<ManekiNekoExtempuiWidget.Model>
{
    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal LocalMouseCrier _crier = null!;

    /// <summary>The cat's model, which rocks with the transform below.</summary>
    internal AssetId<InventoryItemAnatomy> _catAnatomyId;
    internal ZazInstanceBlock? _manekiNekoZaz;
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
    private float[] _happyRates = [];
    private Option<AssetPoolResult<InventoryItemAnatomy>> _catFpO;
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

    protected override void OnWake()
    {
        base.OnWake();
        _happyRates = [.. _happyParticles.Select(particles => particles.Rate)];
    }

    // A widget made while its screen is still closed takes its model before it wakes, and so before its services.
    protected override void OneFrameAfterSet() =>
        _catFpO = _pools.GetForUi(_catAnatomyId, _manekiNekoDanceT, OnCatArrived).Some();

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
        _manekiNekoZaz?.AnimEmissionLerp.Set(happy);
        for (var i = 0; i < _happyParticles.Length; i++)
            _happyParticles[i].Rate = _happyRates[i] * happy;
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        if (_catFpO.HasValOut(out var cat))
            cat.Dispose();
        (_catFpO, _manekiNekoZaz) = (default, null);
        base.DisposeM();
    }

    private void OnCatArrived(PoolResponse<InventoryItemAnatomy> response)
    {
        if (!response.FabO.HasValOut(out var cat))
            return;
        cat.SetContext(ScalingSpace.Ui, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        cat.ForeachZaz(block => _manekiNekoZaz ??= block);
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

    public readonly record struct Model(IPawnChassis Pawn, float MaxHappy, Action OnPet) : IFlowModel;
}

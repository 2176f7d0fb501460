namespace Vexar.Core.Encounter;

/// <summary>Shows a pawn's mandala as arcs and icons that float behind its head.</summary>
public sealed class RadialMandala : MControllerBehaviour<RadialMandala.Model>
{
    private const float MinimizedShare = 0.075f;

    /// <summary>The size asked of every icon; the icon's own rectangle decides what it shows.</summary>
    private static readonly float _iconSize = 0.5f;

    private static readonly Quaternion AboutTurn = Quaternion.FromEuler(new(0, 180, 0));

    internal Transform _fabParent = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    // Resolved with the others, though the view asks neither.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld? _encounterWorld = null;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal bool _showLog;

    // In the order they were asked for, each with what it shows, so that one whose widget has not arrived yet can
    // still be taken away.
    private readonly List<(Guid Shown, AssetPoolResult<RadialMandalaRing> Loan)> _rings = [];
    private readonly List<(Guid Shown, AssetPoolResult<RadialMandalaIcon> Loan)> _icons = [];
    private CancelBundle _cancels = new();

    public Vector3Lerper ScaleLerper { get; internal set; } = null!;
    public bool ShowLog => _showLog;
    public IReadOnlyList<AssetPoolResult<RadialMandalaRing>> Rings => [.. _rings.Select(entry => entry.Loan)];
    public IReadOnlyList<AssetPoolResult<RadialMandalaIcon>> Icons => [.. _icons.Select(entry => entry.Loan)];

    public override void Set(Model m)
    {
        base.Set(m);
        var block = m.MandalaBlock;
        _cancels.Clear();
        _cancels += block.OnVisibilityChanged.Subscribe(OnVisibilityChanged);
        _cancels += block.OnRingAdded.Subscribe(OnRingAdded);
        _cancels += block.OnRingRemoved.Subscribe(OnRingRemoved);
        _cancels += block.OnIconAdded.Subscribe(OnIconAdded);
        _cancels += block.OnIconRemoved.Subscribe(OnIconRemoved);
        Transform.LocalScale = Vector3.One;
        RefreshRings();
        RefreshIcons();
        OnVisibilityChanged(block.Visibility);
    }

    public void RefreshRings()
    {
        ReturnAll(_rings);
        foreach (var ring in M.MandalaBlock.Rings)
            OnRingAdded(ring);
    }

    public void RefreshIcons()
    {
        ReturnAll(_icons);
        foreach (var icon in M.MandalaBlock.Icons)
            OnIconAdded(icon);
    }

    protected override void DisposeM()
    {
        if (_showLog && HasM)
            Log.Info($"{nameof(RadialMandala)}::DisposeM {Name} pawn: '{M.Pawn.DebugName}'");
        ReturnAll(_rings);
        ReturnAll(_icons);
        _cancels.Clear();
        base.DisposeM();
    }

    protected override void OnStep()
    {
        base.OnStep();
        // A fight staged without cameras (as the tests stage them) has nothing to place the mandala against; the
        // missing camera master is reported once when the view wakes, so it simply stays where it is.
        if (NoM || !M.Pawn.IsValid || _camMaster?.Main is not { } camera)
            return;
        var anatomy = M.Pawn.Anatomy;
        var size = anatomy.MandalaSize;
        var away = (anatomy.CenterOfMass.Position - camera.Position).Normalized;
        var position = anatomy.Floor.Position + Vector3.UnitY * anatomy.MandalaHeight + away * size;
        Transform.Position = position with { Y = MathF.Max(position.Y, 0.75f * size) };
        _fabParent.Rotation = camera.Rotation * AboutTurn;
    }

    // The first that shows it goes back; the others stay.
    private static void Return<T>(List<(Guid Shown, AssetPoolResult<T> Loan)> loans, Guid id)
    {
        var index = loans.FindIndex(entry => entry.Shown == id);
        if (index < 0)
            return;
        var loan = loans[index].Loan;
        loans.RemoveAt(index);
        loan.Dispose();
    }

    private static void ReturnAll<T>(List<(Guid Shown, AssetPoolResult<T> Loan)> loans)
    {
        foreach (var (_, loan) in loans)
            loan.Ref.TryReturn();
        loans.Clear();
    }

    private void OnRingAdded(IMandalaRing added)
    {
        if (added is not MandalaRing ring)
        {
            Log.Error(
                $"{nameof(RadialMandala)}::OnRingAdded cannot handle mandala ring '{added}' of type '{added.GetType()}'"
            );
            return;
        }
        var arc = _config.Get(Configs.MandalaBaseCircumferencePercent) * 360;
        var model = new RadialMandalaRing.Model(
            ring,
            M.MandalaBlock.Visibility,
            arc,
            arc * MinimizedShare,
            M.InnerRadiusOverride | _config.Get(Configs.MandalaRadialMinRingRadius),
            M.OuterRadiusOverride | _config.Get(Configs.MandalaRadialMaxRingRadius)
        );
        _rings.Add(
            (ring.Id, _pools.GetForScene(_appResourceRepo.Prefabs.RadialMandalaRing.Id, _fabParent, model, null))
        );
    }

    private void OnRingRemoved(IMandalaRing ring) => Return(_rings, ring.Id);

    private void OnIconRemoved(MandalaIcon icon) => Return(_icons, icon.Id);

    private void OnIconAdded(MandalaIcon icon) =>
        _icons.Add(
            (
                icon.Id,
                _pools.GetForScene(
                    _appResourceRepo.Prefabs.RadialMandalaIcon.Id,
                    _fabParent,
                    new RadialMandalaIcon.Model(icon, M.MandalaBlock.Visibility, _iconSize, CanMove: true),
                    null
                )
            )
        );

    private void OnVisibilityChanged(MandalaVisibility visibility)
    {
        if (_showLog)
            Log.Info(string.Format("{0}::{1} {2}", nameof(RadialMandala), nameof(OnVisibilityChanged), visibility));
        foreach (var (_, ring) in _rings)
            ring.Fab.ValOr(null)?.RefreshForVisibility(visibility);
        foreach (var (_, icon) in _icons)
            icon.Fab.ValOr(null)?.RefreshForVisibility(visibility);
        if (visibility == MandalaVisibility.Hidden)
            ScaleLerper.Set(Vector3.Zero, Timing.ShortEase);
        else
            ScaleLerper.Set(new Vector3(M.Pawn.Anatomy.MandalaSize), Timing.NormalEase);
    }

    /// <summary>Whose mandala is shown, and the radii of its band where they are not the configured ones.</summary>
    public readonly record struct Model(
        IPawnChassis Pawn,
        IMandala MandalaBlock,
        Option<float> InnerRadiusOverride = default,
        Option<float> OuterRadiusOverride = default
    ) : IFlowModel;
}

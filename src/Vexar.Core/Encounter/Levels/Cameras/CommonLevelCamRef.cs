namespace Vexar.Core.Encounter;

/// <summary>What a level's cameras can look at, and the owner of its standard rig.</summary>
public sealed class CommonLevelCamRef : BakedBehaviour, IDisposable
{
    internal Transform _allPawnsCamTarget = null!;
    internal Transform _playerTeamBodyCamTarget = null!;
    internal Transform _playerTeamAimCamTarget = null!;
    internal Transform _baddyTeamBodyCamTarget = null!;
    internal Transform _baddyTeamAimCamTarget = null!;
    internal LastKilledPawnCamTarget _lastKilledPawnCamTarget = null!;
    internal TurfCenterCamTarget _playerTurfCenterCamTarget = null!;
    internal TurfCenterCamTarget _baddyTurfCenterCamTarget = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly ICamRigMountCanSet _camRigMount = null!;

    [ResolveStatic]
    private readonly ICamRigMount _mountedRig = null!;

    internal bool _showLog;

    private Option<AssetPoolResult<EncounterCameraRig>> _rigLoan;
    private bool _hasMountedRig;

    public Transform AllPawnsCamTarget => _allPawnsCamTarget;
    public Transform PlayerTeamBodyCamTarget => _playerTeamBodyCamTarget;
    public Transform PlayerTeamAimCamTarget => _playerTeamAimCamTarget;
    public Transform BaddyTeamBodyCamTarget => _baddyTeamBodyCamTarget;
    public Transform BaddyTeamAimCamTarget => _baddyTeamAimCamTarget;
    public LastKilledPawnCamTarget LastKilledPawnCamTarget => _lastKilledPawnCamTarget;
    public TurfCenterCamTarget PlayerTurfCenterCamTarget => _playerTurfCenterCamTarget;
    public TurfCenterCamTarget BaddyTurfCenterCamTarget => _baddyTurfCenterCamTarget;
    public EncounterCameraRig? Rig { get; private set; }
    public VirtualCamera? ActiveShotCam { get; private set; }

    /// <summary>Whether the raised shot camera is labelled in the debug drawing; the game itself shows none of it.</summary>
    public EngineGizmoDrawProtocol ShowGizmos = EngineGizmoDrawProtocol.WhenSelected;

    public const bool AlwaysShowLog = false;
    public bool ShowLog => AlwaysShowLog || _showLog;

    /// <summary>Borrows the level's rig, and mounts the battle's rig, which takes the taps on the board's things.</summary>
    public void Initialize()
    {
        if (ShowLog)
            Log.Info($"{nameof(CommonLevelCamRef)}::Initialize");
        _rigLoan = _pools
            .GetForScene(_appResourceRepo.Prefabs.EncounterCameraRigDefault.Id, Transform, OnRigArrived)
            .Some();
        _camRigMount.SetCamRig(_appResourceRepo.Prefabs.EncounterCamRig.Id, Transform, _ => { });
        _hasMountedRig = true;
    }

    /// <summary>Labels the raised shot camera where it stands, for whoever lays out a level.</summary>
    public void DrawGizmos()
    {
        if (ShowGizmos.PassesDrawGizmo() && ActiveShotCam is { } shot)
            GizmosMore.DrawString("ActiveShot: '" + shot.Name + "'", shot.Transform.Position, Color.Magenta.Some());
    }

    /// <summary>Raises one camera above all others, and lowers the shot before it.</summary>
    public void SetShotCam(VirtualCamera? newCam)
    {
        ActiveShotCam?.Priority = VirtualCameraPriority.Unused;
        ActiveShotCam = newCam;
        newCam?.Priority = VirtualCameraPriority.ActiveCinematicSequence;
    }

    public void Dispose()
    {
        SetShotCam(null);
        Rig?.Clear();
        Rig = null;
        _rigLoan = _rigLoan.Consume();

        // The map may have mounted its own rig already.
        if (_hasMountedRig && !_mountedRig.MapCamRig.HasVal)
            _camRigMount.ClearCamRig();
        _hasMountedRig = false;
    }

    private void OnRigArrived(PoolResponse<EncounterCameraRig> response)
    {
        if (!response.HasFabOut(out var rig, out var failure))
        {
            Log.Error(
                $"{nameof(CommonLevelCamRef)}::Initialize "
                    + string.Format("failed to get {0} from pool {1}: {2}", response.Id, "poolE", failure)
            );
            response.Fp.Dispose();
            return;
        }

        Rig = rig;
        rig.SetCameraMode(EncounterCamMode.Close, forceRefresh: true);
        rig.SetTargets(
            _playerTeamBodyCamTarget,
            _playerTeamAimCamTarget,
            _playerTurfCenterCamTarget.LookAtT,
            _baddyTurfCenterCamTarget.LookAtT
        );
    }
}

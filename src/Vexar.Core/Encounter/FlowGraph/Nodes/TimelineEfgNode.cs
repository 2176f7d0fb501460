namespace Vexar.Core.Encounter;

/// <summary>A node that lasts as long as a timeline, which the player may fast-forward.</summary>
public abstract class TimelineEfgNode : BaseEfgNode
{
    public const float FastForwardSpeed = 100;

    [BakeLocal]
    internal TimelinePlayer _director = null!;

    internal BaseEfgNode _nextNode = null!;

    /// <summary>Played in place of the director's own timeline.</summary>
    internal Timeline? _playable = null;
    internal bool _enableCombatMechanicsDuringNode = false;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    private bool _isWaitingForDirectorStop;
    private bool _isFastForward;

    protected virtual float Speed => 1;
    protected virtual bool IsFastForwardPressed => Input.WentDown(Key.Space);

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        _isCombatActive.Set(_enableCombatMechanicsDuringNode);
    }

    public override void EndEncounterNode()
    {
        _isWaitingForDirectorStop = false;
        _director.Stopped -= OnDirectorStopped;

        // A timeline that is cut short would otherwise keep the camera.
        _director.Stop();
        base.EndEncounterNode();
    }

    public void ToggleFastForward() => SetIsFastForward(!_isFastForward);

    public void SetIsFastForward(bool isFastForward) => _isFastForward = isFastForward;

    /// <summary>Starts the timeline. When there is none the graph has moved on, and the answer is false.</summary>
    protected bool TryPlay()
    {
        if ((_playable ?? _director.Timeline) is not { } timeline)
        {
            Graph.GoToNode(_nextNode);
            Log.Error(
                $"{GetType().Name}::StartEncounterNode @ '{Name}' found no timeline on the node or on its director"
            );
            return false;
        }

        InitializePlayForAsset(timeline);
        _director.Stopped += OnDirectorStopped;
        _isWaitingForDirectorStop = true;
        _director.Play(timeline);
        return true;
    }

    // The node advances the timeline itself, and its camera track drives the main camera's brain.
    private void InitializePlayForAsset(Timeline asset)
    {
        _director.IsManual = true;
        _director.Stop();
        // The asset's camera track is bound through the brain as it plays.
        _ = asset;
        _director.Brain = _camMaster.Main.Brain;
    }

    protected override void OnStep()
    {
        if (!HasNodeContext || !_isWaitingForDirectorStop)
            return;

        if (IsFastForwardPressed)
            ToggleFastForward();
        _director.Advance(FrameTime.Delta * Speed * (_isFastForward ? FastForwardSpeed : 1));
    }

    private void OnDirectorStopped(TimelinePlayer player)
    {
        if (HasNodeContext && _isWaitingForDirectorStop)
            Graph.GoToNode(_nextNode);
    }
}

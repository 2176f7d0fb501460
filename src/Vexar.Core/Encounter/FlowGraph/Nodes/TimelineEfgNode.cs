namespace Vexar.Core.Encounter;

/// <summary>A node that lasts as long as a timeline, which the player may fast-forward.</summary>
public abstract class TimelineEfgNode : BaseEfgNode
{
    public const float FastForwardSpeed = 100;

    [BakeLocal]
    internal TimelinePlayer _director = null!;

    internal BaseEfgNode _nextNode = null!;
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
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode");
        _isWaitingForDirectorStop = false;
        _director.Stopped -= OnDirectorStopped;

        // A timeline that is cut short would otherwise keep the camera.
        _director.Stop();
        EndWhatTheNodeShows();
        base.EndEncounterNode();
    }

    /// <summary>Puts away what the node showed beside its timeline, once the node has stopped waiting on it.</summary>
    protected virtual void EndWhatTheNodeShows() { }

    public void ToggleFastForward() => SetIsFastForward(!_isFastForward);

    public void SetIsFastForward(bool isFastForward) => _isFastForward = isFastForward;

    /// <summary>
    /// Starts the given timeline, or the player's own. When there is neither the graph has moved on, and the answer is
    /// false.
    /// </summary>
    protected bool TryPlay(Timeline? chosen, string chosenField)
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::StartEncounterNode");
        if ((chosen ?? _director.Timeline) is not { } timeline)
        {
            Graph.GoToNode(_nextNode);
            Log.Error(
                $"{GetType().Name}::StartEncounterNode @ '{Name}' found no timeline asset in {chosenField} or on the director"
            );
            return false;
        }

        InitializePlayForAsset(timeline);
        _director.Stopped += OnDirectorStopped;
        _isWaitingForDirectorStop = true;
        _director.Play(timeline);
        return true;
    }

    /// <summary>
    /// Readies the player to be stepped by this node, with its camera shots going to the main camera's brain. The
    /// engine's player casts the asset's cameras as it starts it, so there is no graph to rebuild here.
    /// </summary>
    public void InitializePlayForAsset(Timeline asset)
    {
        _director.IsManual = true;
        _director.Stop();
        _director.Brain = _camMaster.Main.Brain;
        _ = asset;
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
        if (ShowLog)
            Log.Info(
                GetType().Name
                    + "::OnDirectorStopped "
                    + string.Format("{0}: {1}", nameof(_isWaitingForDirectorStop), _isWaitingForDirectorStop)
            );
        if (!HasNodeContext || !_isWaitingForDirectorStop)
            return;

        _isWaitingForDirectorStop = false;
        Graph.GoToNode(_nextNode);
    }
}

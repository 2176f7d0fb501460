namespace Vexar.Core.Encounter;

/// <summary>A scripted scene: a list of steps, each of which answers its request to let the next one run.</summary>
public abstract partial class SequenceEfgNode : BaseEfgNode
{
    internal BaseEfgNode? _nextNode = null;

    [ResolveStatic]
    protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    protected readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    protected readonly IUi _ui = null!;

    [ResolveStatic]
    protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    protected readonly IConfig _config = null!;

    [ResolveStatic]
    protected readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    protected readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    protected readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    protected readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    protected readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    private Action<IFailableRequest>[]? _sequenceInstance = [];
    private int _currentSequenceIndex;
    private int _sequenceSize;
    private int _run;

    protected virtual BaseEfgNode? NextNode => _nextNode;
    protected virtual bool AllowTutorialsDuringNode => false;

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        if (!AllowTutorialsDuringNode)
            _tutorials.AreTutorialsPrevented = true;
        _audioMix.GoToSnapshot(_audioMix.CombatCutsceneSnapshot);

        _currentSequenceIndex = 0;
        _sequenceInstance = CompileSequence();
        _sequenceSize = _sequenceInstance.Length;
        if (_sequenceSize == 0)
            Log.Error(
                $"{GetType().Name}::StartEncounterNode @ '{Name}' "
                    + string.Format("sequence size is 0, skipping to {0} '{1}'", nameof(NextNode), NextNode)
            );
        DoNextInSequence(++_run, 0);
    }

    public override void EndEncounterNode()
    {
        if (!AllowTutorialsDuringNode)
            _tutorials.AreTutorialsPrevented = false;

        (var steps, _sequenceInstance) = (_sequenceInstance, null);
        DisposeSequence(steps ?? []);
        base.EndEncounterNode();
    }

    protected abstract Action<IFailableRequest>[] CompileSequence();

    /// <summary>Undoes what the steps left behind. Runs every time the node ends, finished or not.</summary>
    protected abstract void DisposeSequence(Action<IFailableRequest>[] steps);

    private void DoNextInSequence(int run, int index)
    {
        if (IsStale(run, index))
            return;

        _currentSequenceIndex = index;
        if (index >= _sequenceSize)
        {
            Graph.GoToNode(NextNode);
            return;
        }

        var step = _sequenceInstance![index];
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::DoNextInSequence @ '{Name}'"
                    + string.Format("{0}/{1} '{2}'", index, _sequenceSize, step.Method.Name)
            );
        step(new FailableRequest(() => DoNextInSequence(run, index + 1), failure => Abandon(run, index, failure)));
    }

    private void Abandon(int run, int index, VexarException failure)
    {
        if (IsStale(run, index))
            return;

        var (graph, pause) = (Graph, _encounterClock.Pause());
        _alertUi.Do(
            failure,
            () =>
            {
                pause.Cancel();
                graph.ExitGraph(EncounterConclusion.EmptyAbandoned);
            }
        );
    }

    // The player may have fled while a step was waiting, or the node have started again: an answer from a run that is
    // over is told as an error and dropped, for the graph has moved on already and must not be moved again from here.
    private bool IsStale(int run, int index)
    {
        if (IsNodeActive && run == _run && _sequenceInstance is not null)
            return false;

        Log.Error(
            $"{GetType().Name}::DoNextInSequence @ '{Name}' "
                + string.Format("{0}/{1} ", run == _run ? _currentSequenceIndex : index, _sequenceSize)
                + (IsNodeActive && run == _run ? "_sequenceInstance is null" : "is not active")
        );
        return true;
    }
}

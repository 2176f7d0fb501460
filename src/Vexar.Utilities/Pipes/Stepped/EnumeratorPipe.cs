namespace Vexar.Utilities;

/// <summary>
/// Joins its nodes' routines into one. A run yields all that a node yields and then the value written back, and reads
/// the live list of nodes as it goes.
/// </summary>
public abstract class EnumeratorPipe<TValue, TContext, TProcessSubject, TProcessHandle>
    : IEnumeratorPipe<TValue, TContext, TProcessSubject>,
        IEnumeratorPipeNode<TValue, TContext, TProcessSubject>
    where TProcessSubject : IWritablePipeHandle<TValue, TContext>, TProcessHandle
    where TProcessHandle : IPipeHandle<TValue, TContext>
{
    public bool DoLog;

    protected readonly PipeNodeList<IEnumeratorPipeNode<TValue, TContext, TProcessSubject>> Nodes = new(node =>
        node.Priority
    );

    public virtual string Label => GetType().Name;

    public virtual int Priority => 0;

    public virtual bool CanProcess(TProcessSubject subject) => true;

    protected virtual void AppendResultToProcessSubject(TValue result, ref TProcessSubject subject) =>
        subject.Value = result;

    public abstract TProcessSubject CreateHandle(TValue initialValue, TContext context);

    /// <summary>Runs the nodes on a new handle. A node without a result leaves the value as it was.</summary>
    public IEnumerator<TValue> Process(TValue initialValue, TContext context) => new Run(this, initialValue, context);

    /// <summary>Runs the nodes on the caller's handle, writing back every result, even null.</summary>
    public IEnumerator<TValue> Process(TProcessSubject subject) => new Run(this, subject);

    protected CancelToken RegisterNode(IEnumeratorPipeNode<TValue, TContext, TProcessSubject> node) =>
        Nodes.Register(node);

    protected void Remove(IEnumeratorPipeNode<TValue, TContext, TProcessSubject> node) => Nodes.Remove(node);

    /// <summary>One run through the nodes, a node step at a time.</summary>
    private sealed class Run : IEnumerator<TValue>
    {
        private readonly EnumeratorPipe<TValue, TContext, TProcessSubject, TProcessHandle> _pipe;
        private readonly TValue _initialValue = default!;
        private readonly TContext _context = default!;
        private readonly bool _ownsSubject;
        private TProcessSubject _subject = default!;
        private int _position;
        private IEnumerator<TValue>? _nodeRoutine;
        private TValue _nodeResult = default!;
        private TValue _current = default!;
        private Stage _stage;

        public Run(
            EnumeratorPipe<TValue, TContext, TProcessSubject, TProcessHandle> pipe,
            TValue initialValue,
            TContext context
        )
        {
            _pipe = pipe;
            _initialValue = initialValue;
            _context = context;
            _ownsSubject = true;
        }

        public Run(EnumeratorPipe<TValue, TContext, TProcessSubject, TProcessHandle> pipe, TProcessSubject subject)
        {
            _pipe = pipe;
            _subject = subject;
            _stage = Stage.Searching;
        }

        private enum Stage
        {
            NotStarted,
            Searching,
            InsideNode,
            AfterNode,
            Ended,
        }

        public TValue Current => _current;

        object? System.Collections.IEnumerator.Current => _current;

        public bool MoveNext()
        {
            var stage = _stage;
            // A step that throws leaves the run ended.
            _stage = Stage.Ended;
            switch (stage)
            {
                case Stage.NotStarted:
                    _subject = _pipe.CreateHandle(_initialValue, _context);
                    return Search();
                case Stage.Searching:
                    return Search();
                case Stage.InsideNode:
                    return StepNode();
                case Stage.AfterNode:
                    _nodeRoutine = null;
                    _position++;
                    return Search();
                default:
                    return false;
            }
        }

        /// <summary>Restarting a run is not supported.</summary>
        public void Reset() => throw new NotSupportedException();

        // A tile builder drops its runs without ending them, and a run holds nothing that needs closing.
        public void Dispose() { }

        private bool Search()
        {
            var nodes = _pipe.Nodes;
            for (; _position < nodes.Count; _position++)
            {
                var node = nodes[_position];
                if (_pipe.DoLog && !_ownsSubject)
                    Log.Info($"{node.Label} @ {_position}");
                if (!node.CanProcess(_subject))
                    continue;
                if (_pipe.DoLog && _ownsSubject)
                    Log.Info(node.Label ?? "");
                _nodeResult = default!;
                _nodeRoutine = node.Process(_subject);
                return StepNode();
            }
            return false;
        }

        private bool StepNode()
        {
            if (_nodeRoutine!.MoveNext())
            {
                _current = _nodeResult = _nodeRoutine.Current;
                _stage = Stage.InsideNode;
                return true;
            }
            if (_nodeResult is not null || !_ownsSubject)
                _pipe.AppendResultToProcessSubject(_nodeResult, ref _subject);
            _current = _subject.Value;
            _stage = Stage.AfterNode;
            return true;
        }
    }
}

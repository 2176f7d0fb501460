namespace Vexar.Engine;

/// <summary>
/// A thread that compiles how classes are copied, for the threads that hand it their copiers. Until a class's copying is
/// compiled there, its copies go through reflection, so that no frame compiles any: a build whose code comes compiled
/// ahead has none of this compiled, since it is made while the game runs.
/// </summary>
internal static class CopyCompiler
{
    private static readonly Queue<Action> Work = [];
    private static Thread? _thread;
    private static int _inHand;

    [ThreadStatic]
    private static bool _isCompiler;

    /// <summary>Whether this thread's copiers are compiled on the compiler's, as <see cref="Template.CopiesCompileAside"/> says.</summary>
    public static bool IsAside
    {
        get => _isAside;
        set
        {
            // Started before any copier is handed over: starting a thread waits until it runs.
            if (value)
                Start();
            _isAside = value;
        }
    }

    [ThreadStatic]
    private static bool _isAside;

    /// <summary>Whether a copier asked for on this thread is compiled at once, rather than handed over.</summary>
    public static bool CompilesHere => !IsAside || _isCompiler || CodeWarmer.IsWarming;

    /// <summary>Waits until all that it was handed is compiled.</summary>
    internal static void WaitUntilIdle()
    {
        lock (Work)
            while (_inHand > 0)
                Monitor.Wait(Work);
    }

    private static void Start()
    {
        lock (Work)
        {
            if (_thread is not null)
                return;
            var thread = new Thread(Run)
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Copy compiler",
            };
            thread.StartAside();
            _thread = thread;
        }
    }

    public static void Add(Action compile)
    {
        lock (Work)
        {
            Work.Enqueue(compile);
            _inHand++;
            Monitor.PulseAll(Work);
        }
    }

    private static void Run()
    {
        _isCompiler = true;
        while (true)
        {
            Action next;
            lock (Work)
            {
                while (Work.Count == 0)
                    Monitor.Wait(Work);
                next = Work.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception failure)
            {
                // The class keeps being copied through reflection.
                Log.Warning($"Could not compile a copier: {failure.Message}");
            }
            lock (Work)
            {
                _inHand--;
                Monitor.PulseAll(Work);
            }
        }
    }
}

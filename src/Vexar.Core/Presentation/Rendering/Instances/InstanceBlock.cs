namespace Vexar.Core.Presentation;

/// <summary>Gives each shader property of one renderer a handler, and hands the values over in the frames that change them.</summary>
public abstract class InstanceBlock : Behaviour, IBaked
{
    [BakeLocal]
    public Renderer Renderer = null!;

    [NotCopied]
    private readonly PropertyBlock _matBlock = new();

    [NotCopied]
    private Handlers? _handlers;
    private bool _hasDirtyChanges;

    /// <summary>Is shown one authored value. <paramref name="keepsOwn"/> says that baking leaves it alone.</summary>
    protected delegate void Visit<T>(int id, ref T value, bool keepsOwn = false);

    /// <summary>Whether a value that is set without a curve reaches the renderer.</summary>
    protected virtual bool WritesJumps => true;

    /// <summary>Whether every enable, step, arrival and hand-over is logged.</summary>
    protected virtual bool DoLogChanges => false;

    private Handlers Current => _handlers ??= CreateHandlers();

    public abstract void Bake();

    /// <summary>Replaces every handler, so keep none across this call.</summary>
    public void InitLerpers()
    {
        _handlers = CreateHandlers();
    }

    /// <summary>
    /// Back to the authored values, with nothing gliding, as a pooled item is each time it comes back. Unlike a reset it
    /// keeps the handlers while they were made with the values authored now, since making them again would cost a frame
    /// of scrolling a list of items dear.
    /// </summary>
    public void Restart()
    {
        // The authored values do not cover a further one, which would otherwise stay in the block as it last glided.
        if (_handlers is { } old)
            foreach (var (id, handler) in old.More)
                Write(id, handler.Default);
        if (_handlers is { } kept && IsStillAuthored())
            Reset(kept);
        else
            InitLerpers();
        if (WritesJumps)
            WriteAuthored();
    }

    public void ResetToDefault()
    {
        InitLerpers();
        if (WritesJumps)
            WriteAuthored();
    }

    /// <summary>Shows the authored values at once, whatever the handlers hold.</summary>
    public void RefreshMatBlock()
    {
        WriteAuthored();
        HandOver();
    }

    /// <summary>Forgets every value written, and takes the renderer's block away, as a bake starts afresh.</summary>
    protected void DropMatBlock()
    {
        _matBlock.Clear();
        Renderer.SetProperties(null);
    }

    public void ClearMatBlock()
    {
        _matBlock.Clear();
        HandOver();
    }

    /// <summary>The handler of any further number. Only its glides reach the renderer.</summary>
    public ILerpHandler<float> GetLerp(int id, float defaultValue)
    {
        var handlers = Current;
        if (!handlers.More.TryGetValue(id, out var handler))
            handlers.More[id] = handler = new(
                handlers,
                Maths.Mix,
                null,
                defaultValue,
                (glide, seconds) => TickAndAddToMatBlock(id, glide, seconds),
                FurtherRank + handlers.More.Count
            );
        return handler;
    }

    protected abstract void VisitProperties(Visit<float> number, Visit<Color> color);

    /// <summary>The colour to show for an authored one.</summary>
    protected virtual Color Shown(int id, Color authored) => authored;

    protected ILerpHandler<float> NumberLerp(int id) => Current.Numbers[id];

    protected ILerpHandler<Color> ColorLerp(int id) => Current.Colors[id];

    /// <summary>
    /// A colour handler that starts clear and whose jumps write nothing, but whose glides still write the property
    /// while they run, as a dye does that another handler owns.
    /// </summary>
    protected ILerpHandler<Color> IdleColorLerp(int id)
    {
        var handlers = Current;
        if (!handlers.Idle.TryGetValue(id, out var handler))
            handlers.Idle[id] = handler = new(
                handlers,
                Color.Mix,
                GetDummyLerperResponse<Color>(),
                default,
                (glide, seconds) => TickAndAddToMatBlock(id, glide, seconds),
                TickRank(id, isIdle: true) is >= 0 and var rank ? rank : FurtherRank - 1
            );
        return handler;
    }

    protected void Write(int id, float value)
    {
        _matBlock.SetFloat(id, value.SafeClamp());
        _hasDirtyChanges = true;
    }

    protected void CopyDefaults(Material material) =>
        VisitProperties(
            (int id, ref float value, bool keepsOwn = false) => value = keepsOwn ? value : material.GetFloat(id),
            (int id, ref Color value, bool keepsOwn = false) => value = keepsOwn ? value : material.GetColor(id)
        );

    protected override void OnEnable()
    {
        if (DoLogChanges)
            Log.Info($"{GetType().Name} {Renderer.Name} Awake");
        Restart();
        if (WritesJumps)
            HandOver();
    }

    // Late, so that what the rules set shows in the same frame. Only the handlers that glide are visited: a map holds
    // hundreds of blocks, nearly all of them at rest.
    protected override void OnLateStep()
    {
        var (running, seconds) = (Current.Running, FrameTime.Delta);
        for (var i = 0; i < running.Count; )
        {
            if (running[i].Advance(seconds))
                i++;
            else
                running.RemoveAt(i);
        }

        if (_hasDirtyChanges)
            HandOver();
    }

    private void Write(int id, Color value)
    {
        _matBlock.SetColor(id, value);
        _hasDirtyChanges = true;
    }

    private void WriteAuthored() =>
        VisitProperties(_writeNumber ??= WriteAuthoredNumber, _writeColor ??= WriteAuthoredColor);

    [NotCopied]
    private Visit<float>? _writeNumber;

    [NotCopied]
    private Visit<Color>? _writeColor;

    private void WriteAuthoredNumber(int id, ref float value, bool keepsOwn = false) => Write(id, value);

    private void WriteAuthoredColor(int id, ref Color value, bool keepsOwn = false) => Write(id, Shown(id, value));

    private void HandOver()
    {
        if (DoLogChanges)
            Log.Info($"{GetType().Name} {Renderer.Name} setting property block");
        _hasDirtyChanges = false;
        Renderer.SetProperties(_matBlock);
    }

    private Handlers CreateHandlers()
    {
        var handlers = new Handlers();
        var made = 0;
        VisitProperties(
            (int id, ref float value, bool _ = false) =>
                handlers.Numbers[id] = new(
                    handlers,
                    Maths.Mix,
                    WritesJumps ? GetOnFloatFinished(id) : null,
                    value,
                    (glide, seconds) => TickAndAddToMatBlock(id, glide, seconds),
                    RankOf(id, made++)
                ),
            (int id, ref Color value, bool _ = false) =>
                handlers.Colors[id] = new(
                    handlers,
                    Color.Mix,
                    WritesJumps ? GetOnColorFinished(id) : null,
                    Shown(id, value),
                    (glide, seconds) => TickAndAddToMatBlock(id, glide, seconds),
                    RankOf(id, made++)
                )
        );
        return handlers;
    }

    // The further numbers tick after every property of the block, in the order they were asked for.
    private const int FurtherRank = 10_000;

    /// <summary>
    /// Where a property's handler ticks among those that glide; by default in the order the properties are visited.
    /// A kind whose handlers share a property ranks them so that the one that must show writes last.
    /// </summary>
    protected virtual int TickRank(int id, bool isIdle) => -1;

    private int RankOf(int id, int made) => TickRank(id, isIdle: false) is >= 0 and var rank ? rank : made;

    /// <summary>Does nothing: the arrival of a handler whose property this block does not show.</summary>
    protected static Action<T> GetDummyLerperResponse<T>() => DummyResponse<T>.Instance;

    /// <summary>Writes where a jump or a glide of the property arrives; one for each handler.</summary>
    private Action<float> GetOnFloatFinished(int id) =>
        value =>
        {
            if (DoLogChanges)
                Log.Info($"{GetType().Name} {Renderer.Name} float {id} finished = {value}");
            Write(id, value);
        };

    // Colours are logged as floats are, word for word.
    private Action<Color> GetOnColorFinished(int id) =>
        value =>
        {
            if (DoLogChanges)
                Log.Info($"{GetType().Name} {Renderer.Name} float {id} finished = {value}");
            Write(id, value);
        };

    /// <summary>Moves a glide on and writes where it has got to; false once it has arrived, or if it was not gliding.</summary>
    private bool TickAndAddToMatBlock(int id, LerpHandler<float> handler, float seconds)
    {
        // A jump or a stop ends the glide without a value of its own to hand over.
        if (!handler.HasLerp)
            return false;
        var value = handler.Tick(seconds);
        if (DoLogChanges)
            Log.Info($"{GetType().Name} {Renderer.Name} ticking {id} = {value}");
        Write(id, value);
        return handler.HasLerp;
    }

    private bool TickAndAddToMatBlock(int id, LerpHandler<Color> handler, float seconds)
    {
        if (!handler.HasLerp)
            return false;
        var value = handler.Tick(seconds);
        if (DoLogChanges)
            Log.Info($"{GetType().Name} {Renderer.Name} ticking {id} = {value}");
        Write(id, value);
        return handler.HasLerp;
    }

    // Read by the two checks below, which are made once, so that checking allocates nothing.
    [NotCopied]
    private bool _isStillAuthored;

    [NotCopied]
    private Visit<float>? _checkNumber;

    [NotCopied]
    private Visit<Color>? _checkColor;

    private bool IsStillAuthored()
    {
        _isStillAuthored = true;
        VisitProperties(_checkNumber ??= CheckNumber, _checkColor ??= CheckColor);
        return _isStillAuthored;
    }

    private void CheckNumber(int id, ref float value, bool keepsOwn = false)
    {
        if (!_handlers!.Numbers.TryGetValue(id, out var handler) || !handler.Default.Equals(value))
            _isStillAuthored = false;
    }

    private void CheckColor(int id, ref Color value, bool keepsOwn = false)
    {
        if (!_handlers!.Colors.TryGetValue(id, out var handler) || !handler.Default.Equals(Shown(id, value)))
            _isStillAuthored = false;
    }

    private static void Reset(Handlers handlers)
    {
        handlers.Running.Clear();
        handlers.More.Clear();
        foreach (var handler in handlers.Numbers.Values)
            handler.Reset();
        foreach (var handler in handlers.Colors.Values)
            handler.Reset();
        foreach (var handler in handlers.Idle.Values)
            handler.Reset();
    }

    private interface IGliding
    {
        /// <summary>Its place in the order in which the gliding handlers are ticked.</summary>
        int Rank { get; }

        /// <summary>Moves on and hands the value over; false once it has arrived.</summary>
        bool Advance(float seconds);
    }

    /// <summary>A handler that puts itself on its block's list when it starts to glide.</summary>
    private sealed class BlockLerp<T>(
        Handlers handlers,
        Func<T, T, float, T> mix,
        Action<T>? onJump,
        T initialValue,
        Func<BlockLerp<T>, float, bool> tickAndAdd,
        int rank
    ) : LerpHandler<T>(mix, Option<Action<T>>.None, onJump.Some(), initialValue, false), IGliding
    {
        public bool IsListed { get; set; }

        public int Rank => rank;

        /// <summary>Back at the value it was made with, off the list, and written as a jump is.</summary>
        public void Reset()
        {
            IsListed = false;
            SetDefault();
        }

        public bool Advance(float seconds) => IsListed = tickAndAdd(this, seconds);

        public override void Set(T to, Option<ILerp> lerp)
        {
            base.Set(to, lerp);
            List();
        }

        public override void Set(T to, Option<ILerp> lerp, Option<Action> onFinished)
        {
            base.Set(to, lerp, onFinished);
            List();
        }

        public override void Set(T from, T to, Option<ILerp> lerp)
        {
            base.Set(from, to, lerp);
            List();
        }

        public override void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished)
        {
            base.Set(from, to, lerp, onFinished);
            List();
        }

        // Every timed change comes through one of the four forms above, the protocol forms included.
        private void List()
        {
            if (IsListed)
                return;
            IsListed = true;
            // Kept in the order of their ranks, so that of two that write one property the later always writes last.
            var running = handlers.Running;
            var at = running.Count;
            while (at > 0 && running[at - 1].Rank > rank)
                at--;
            running.Insert(at, this);
        }
    }

    private static class DummyResponse<T>
    {
        public static readonly Action<T> Instance = _ => { };
    }

    private sealed class Handlers
    {
        public Dictionary<int, BlockLerp<float>> Numbers { get; } = [];
        public Dictionary<int, BlockLerp<Color>> Colors { get; } = [];
        public Dictionary<int, BlockLerp<float>> More { get; } = [];
        public Dictionary<int, BlockLerp<Color>> Idle { get; } = [];

        /// <summary>The handlers that are gliding, in the order in which a pass ticks them.</summary>
        public List<IGliding> Running { get; } = [];
    }
}

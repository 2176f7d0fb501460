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

    private Handlers Current => _handlers ??= CreateHandlers();

    public abstract void Bake();

    /// <summary>Replaces every handler, so keep none across this call.</summary>
    public virtual void InitLerpers() => _handlers = CreateHandlers();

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

    public void ClearMatBlock()
    {
        _matBlock.Clear();
        HandOver();
    }

    /// <summary>The handler of any further number. Only its glides reach the renderer.</summary>
    public ILerpHandler<float> GetLerp(int id, float defaultValue)
    {
        if (!Current.More.TryGetValue(id, out var handler))
            Current.More[id] = handler = new(Maths.Mix, defaultValue);
        return handler;
    }

    protected abstract void VisitProperties(Visit<float> number, Visit<Color> color);

    /// <summary>The colour to show for an authored one.</summary>
    protected virtual Color Shown(int id, Color authored) => authored;

    protected ILerpHandler<float> NumberLerp(int id) => Current.Numbers[id];

    protected ILerpHandler<Color> ColorLerp(int id) => Current.Colors[id];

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
        InitLerpers();
        if (WritesJumps)
            RefreshMatBlock();
    }

    // Late, so that what the rules set shows in the same frame.
    protected override void OnLateStep()
    {
        var (handlers, seconds) = (Current, FrameTime.Delta);
        foreach (var (id, handler) in handlers.Numbers)
            if (handler.HasLerp)
                Write(id, handler.Tick(seconds));
        foreach (var (id, handler) in handlers.Colors)
            if (handler.HasLerp)
                Write(id, handler.Tick(seconds));
        foreach (var (id, handler) in handlers.More)
            if (handler.HasLerp)
                Write(id, handler.Tick(seconds));
        if (_hasDirtyChanges)
            HandOver();
    }

    private void Write(int id, Color value)
    {
        _matBlock.SetColor(id, value);
        _hasDirtyChanges = true;
    }

    private void WriteAuthored() =>
        VisitProperties(
            (int id, ref float value, bool _ = false) => Write(id, value),
            (int id, ref Color value, bool _ = false) => Write(id, Shown(id, value))
        );

    private void HandOver()
    {
        _hasDirtyChanges = false;
        Renderer.SetProperties(_matBlock);
    }

    private Handlers CreateHandlers()
    {
        var handlers = new Handlers();
        VisitProperties(
            (int id, ref float value, bool _ = false) =>
                handlers.Numbers[id] = new(Maths.Mix, null, WritesJumps ? end => Write(id, end) : null, value, false),
            (int id, ref Color value, bool _ = false) =>
                handlers.Colors[id] = new(
                    Color.Mix,
                    null,
                    WritesJumps ? end => Write(id, end) : null,
                    Shown(id, value),
                    false
                )
        );
        return handlers;
    }

    private sealed class Handlers
    {
        public Dictionary<int, LerpHandler<float>> Numbers { get; } = [];
        public Dictionary<int, LerpHandler<Color>> Colors { get; } = [];
        public Dictionary<int, LerpHandler<float>> More { get; } = [];
    }
}

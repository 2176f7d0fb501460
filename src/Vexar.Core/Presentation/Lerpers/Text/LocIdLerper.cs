namespace Vexar.Core.Presentation;

/// <summary>Types one localised text over another in a label.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LocIdLerper : BakedBehaviour
{
    [BakeLocal]
    internal Label _text = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    // Made on first use as well as on waking, because views set children that have not woken yet.
    [field: NotCopied]
    public LerpHandler<string> Handler
    {
        get => field ??= new(StringMore.Lerp, new Option<Action<string>>(RefreshForValue), CurrentTextValue, false);
        set;
    }

    public string CurrentTextValue => _text.Text;

    /// <summary>Kept for the owner; <c>Set</c> does not change it.</summary>
    public LocId Value { get; set; }

    public void RefreshForValue(string value) => _text.Text = value;

    public void Stop() => Handler.Stop();

    public void Set(LocId to) => Handler.Set(Localize(to));

    public void Set(LocId to, ILerp? lerp, AnimProtocol p) => Handler.Set(Localize(to), lerp.Some(), p);

    public void Set(LocId to, ILerp? lerp) => Handler.Set(Localize(to), lerp.Some());

    public void Set(LocId from, LocId to, ILerp? lerp) => Handler.Set(Localize(from), Localize(to), lerp.Some());

    public void Set(LocId from, LocId to, ILerp? lerp, AnimProtocol p) =>
        Handler.Set(Localize(from), Localize(to), lerp.Some(), p);

    protected override void OnWake()
    {
        base.OnWake();
        _ = Handler;
    }

    protected override void OnStep() => Handler.Tick(FrameTime.Delta);

    private string Localize(LocId id)
    {
        if (_locRepo is null)
            Resolve.Auto(this);
        return _locRepo!.Get(id, []);
    }
}

namespace Vexar.Core.Presentation;

/// <summary>Types one localised text over another in a label.</summary>
public sealed class LocIdLerper : MultiLerper
{
    [BakeLocal]
    internal Label _text = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [field: NotCopied]
    public LerpHandler<string> Handler => field ??= Drive<string>(StringMore.Lerp, CurrentTextValue, RefreshForValue);

    public string CurrentTextValue => _text.Text;

    /// <summary>Kept for the owner; <c>Set</c> does not change it.</summary>
    public LocId Value { get; set; }

    public void RefreshForValue(string value) => _text.Text = value;

    public void Stop() => Handler.Stop();

    public void Set(LocId to) => Handler.Set(Localize(to));

    public void Set(LocId to, ILerp? lerp, AnimProtocol p = AnimProtocol.Do) => Handler.Set(Localize(to), lerp, p);

    public void Set(LocId from, LocId to, ILerp? lerp, AnimProtocol p = AnimProtocol.Do) =>
        Handler.Set(Localize(from), Localize(to), lerp, p);

    private string Localize(LocId id)
    {
        if (_locRepo is null)
            Resolve.Auto(this);
        return _locRepo!.Get(id);
    }
}

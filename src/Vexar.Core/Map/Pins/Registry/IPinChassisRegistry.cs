namespace Vexar.Core.Map;

/// <summary>The pins that stand on the map, each with the loan that owns its scene object.</summary>
[ResolvableAsStatic]
public interface IPinChassisRegistry
{
    bool Contains(PinInstanceId id);
    int Count();

    /// <summary>Empty while the scene object is still on its way.</summary>
    Option<PinChassis> TryGetChassis(PinInstanceId id);

    /// <summary>The registry owns the loan from now on.</summary>
    void Register(AssetPoolResult<PinChassis> pinFp, PinModelWithLocalMeta pinModel);
    void Remove(PinInstanceId id, AnimProtocol animP, MissingPinProtocol missingPinP);
    void RemoveAllAt(MapTileId tile, AnimProtocol p);
    void CullForNewExtents(MapExtents extents);
    void ClearAll();
}

/// <summary>Lets pins that share a keyword show only the most relevant of them.</summary>
[ResolvableAsStatic]
public interface IUniquePinRegistry
{
    UniquePinToken Add(Id<ContentKeyword> keyword, IPinChassis pin);
    void Remove(UniquePinToken pinToken);
    void Clear();
}

/// <summary>One pin's place among the pins of a keyword.</summary>
public sealed class UniquePinToken(Id<ContentKeyword> keyword, IPinChassis pin)
{
    public Id<ContentKeyword> Keyword { get; } = keyword;
    public IPinChassis Pin { get; } = pin;
    public Bindable<bool> IsVisible { get; } = new(true);

    public override string ToString() => $"key: {Keyword}, pin: '{Pin.Title}', {(IsVisible.Now ? "Shown" : "Hidden")}";
}

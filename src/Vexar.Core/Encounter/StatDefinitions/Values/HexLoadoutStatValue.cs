namespace Vexar.Core.Encounter;

/// <summary>The hexes of one loadout, and the counter that numbers new ones.</summary>
public readonly record struct HexLoadoutStatValue
{
    public static readonly HexLoadoutStatValue Empty = new([]);

    private readonly int _nextHexId;

    public HexLoadoutStatValue(Element[] content, int nextHexId = int.MinValue)
    {
        Content = content;
        _nextHexId = nextHexId;
    }

    public Element[] Content
    {
        get => field ?? [];
        init;
    }

    public static HexLoadoutStatValue BuildFreshId(StatKeyAndVal<HexLoadoutStatValue> stat, out HexInstanceId id)
    {
        id = new(stat.Value._nextHexId, stat.Key);
        return new(stat.Value.Content, id.Value + 1);
    }

    public HexLoadoutStatValue AddElement(params Element[] newElement) =>
        new(Content.AppendToArray(newElement), _nextHexId + 1);

    /// <summary>
    /// The slot of the element made with this id, which need not be its position in <see cref="Content"/>.
    /// </summary>
    public Option<int> TryGetIndexForHexId(HexInstanceId id)
    {
        foreach (var element in Content)
        {
            if (element.HexId == id)
                return element.LoadoutIndex.Some();
        }
        return default;
    }

    /// <summary>By the live hex's own id.</summary>
    public Option<Element> TryGetElement(HexInstanceId instanceId)
    {
        foreach (var element in Content)
        {
            if (element.HexController.InstanceId == instanceId)
                return element.Some();
        }
        return default;
    }

    public Option<Element> TryGetElement(Option<HexInstanceRef> hexRef) =>
        hexRef.HasVal ? TryGetElement(hexRef.Val.Id) : default;

    /// <summary>The element at a position in <see cref="Content"/>.</summary>
    public Option<Element> TryGetElement(int index) =>
        index >= 0 && index < Content.Length ? Content[index].Some() : default;

    public Option<IHex> TryGetHex(Option<HexInstanceRef> hexRef) => HexOf(TryGetElement(hexRef));

    public Option<IHex> TryGetHex(HexInstanceRef hexRef) => HexOf(TryGetElement(hexRef.Id));

    public Option<IHex> TryGetHex(int index) => HexOf(TryGetElement(index));

    public override string ToString() => $"hexes '{Content.ToGroceryList()}'";

    private static Option<IHex> HexOf(Option<Element> element) =>
        element.HasVal ? element.Val.HexController.Some() : default;

    /// <summary>A hex in its slot, with its weight when one is picked at random.</summary>
    public readonly record struct Element(IHex HexController, int LoadoutIndex, float WeightMulti)
    {
        public IHex HexController { get; } = HexController;
        public HexInstanceId HexId { get; } = HexController.InstanceId;

        public static Element GetDummy(HexInstanceId id, int loadoutIndex) =>
            new(new DummyHex(id, loadoutIndex), loadoutIndex, 0);

        public override string ToString() => $"{HexController}@{LoadoutIndex}";
    }
}

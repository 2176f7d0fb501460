namespace Vexar.Core.Ui;

/// <summary>Numbered places for hex buttons; the screen that fills them names each place's key.</summary>
public sealed class HexSlots : BakedBehaviour
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform[] _slots = [];

    public int Capacity => _slots.Length;

    /// <summary>
    /// Shows a button for as many of the hexes as there are places, and hides the places left over. The buttons go into
    /// the screen's own list, whose earlier buttons are returned first. A button fills its place, whatever size the pool
    /// left it.
    /// </summary>
    public void Fill(
        List<AssetPoolRef> buttons,
        AssetId<EncounterHexWidget> template,
        IReadOnlyList<HexLoadoutStatValue.Element> hexes,
        Func<HexLoadoutStatValue.Element, int, EncounterHexWidget.Model> describe
    )
    {
        buttons.ConsumeAndClear();
        foreach (var (i, slot) in _slots.Index())
        {
            slot.SceneObject.SetActive(i < hexes.Count);
            if (i < hexes.Count)
                buttons.Add(
                    _assetPool
                        .Get(
                            template,
                            slot,
                            describe(hexes[i], i),
                            (_, button) => ((UiTransform)button.Transform).Stretch()
                        )
                        .Ref
                );
        }
    }
}

namespace Vexar.Core.Ui;

/// <summary>Numbered places for hex buttons; the screen that fills them names each place's key.</summary>
public sealed class HexSlots : BakedBehaviour
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform[] _slots = [];

    private readonly List<AssetPoolRef> _buttons = [];

    public int Capacity => _slots.Length;

    /// <summary>The buttons shown, in the order of their places.</summary>
    public IReadOnlyList<AssetPoolRef> Buttons => _buttons;

    /// <summary>
    /// Shows a button for as many of the hexes as there are places, and hides the places left over. A button fills its
    /// place, whatever size the pool left it.
    /// </summary>
    public void Fill(
        AssetId<EncounterHexWidget> template,
        IReadOnlyList<HexLoadoutStatValue.Element> hexes,
        Func<HexLoadoutStatValue.Element, int, EncounterHexWidget.Model> describe
    ) => Fill(_buttons, template, hexes, describe);

    /// <summary>As <see cref="Fill(AssetId{EncounterHexWidget}, IReadOnlyList{HexLoadoutStatValue.Element}, Func{HexLoadoutStatValue.Element, int, EncounterHexWidget.Model})"/>, into a list the screen keeps: the buttons it held are returned first.</summary>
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

    public void Clear() => _buttons.ConsumeAndClear();
}

/*
 * Holds what one slot of a pip ring shows and does, as a value compared by its contents.
 * MandalaPipRing keeps its pips as an array inside a bindable, so a changed pip reaches listeners
 * when a new array is set there, not when an element is overwritten.
 */
namespace Vexar.Core.Encounter;

/// <summary>One slot of a pip ring.</summary>
public readonly record struct MandalaPip
{
    public MandalaPip(
        string debugName,
        AssetId<Sprite> icon,
        AssetId<ImpulseFx> regenPuffFxId,
        HexStyle style,
        bool isCollected,
        Action? onSelect = null
    ) =>
        (DebugName, Icon, RegenPuffFxId, Style, IsCollected, OnSelect) = (
            debugName,
            icon,
            regenPuffFxId,
            style,
            isCollected,
            onSelect.Some()
        );

    public string DebugName { get; init; }
    public AssetId<Sprite> Icon { get; init; }
    public AssetId<ImpulseFx> RegenPuffFxId { get; init; }
    public HexStyle Style { get; init; }
    public bool IsCollected { get; init; }

    /// <summary>Only there when the pip was given something to do.</summary>
    public Option<Action> OnSelect { get; init; }

    public override string ToString() => $"{DebugName} icon: '{Icon}' style: ({Style})";
}

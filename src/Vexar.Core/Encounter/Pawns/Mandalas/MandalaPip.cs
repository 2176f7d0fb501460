namespace Vexar.Core.Encounter;

/// <summary>One slot of a pip ring.</summary>
public readonly record struct MandalaPip(
    string DebugName,
    AssetId<Sprite> Icon,
    AssetId<ImpulseFx> RegenPuffFxId,
    HexStyle Style,
    bool IsCollected,
    Option<Action> OnSelect = default
)
{
    public override string ToString() => $"{DebugName} icon: '{Icon}' style: ({Style})";
}

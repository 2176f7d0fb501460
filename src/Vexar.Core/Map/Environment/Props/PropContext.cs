/*
 * Tells what a prop is placed for by which of two options is filled. The one-argument constructors
 * fill one and leave the other empty, but the primary constructor accepts both, so IsInMap and
 * IsInEncounter can both be true.
 */
namespace Vexar.Core.Map;

/// <summary>The pin that a prop stands on, or the pawn that it belongs to.</summary>
public readonly record struct PropContext(Option<IPinChassis> Pin, Option<IPawnChassis> Pawn)
{
    /// <summary>
    /// The default value, with neither pin nor pawn.
    /// </summary>
    public static readonly PropContext Empty;

    public PropContext(IPinChassis pin)
        : this(pin.Some(), default) { }

    public PropContext(IPawnChassis pawn)
        : this(default, pawn.Some()) { }

    public bool IsInMap => Pin.HasVal;
    public bool IsInEncounter => Pawn.HasVal;

    public override string ToString() =>
        (IsInMap, IsInEncounter) switch
        {
            (true, true) => $"PropContext pin: '{Pin}', pawn: '{Pawn}'",
            (true, false) => $"PropContext pin: '{Pin}'",
            (false, true) => $"PropContext pawn: '{Pawn}'",
            _ => "PropContext (empty)",
        };
}

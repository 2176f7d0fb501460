namespace Vexar.Core.Encounter;

/// <summary>Draws a charged hex from a loadout, the likelier the better it fits an ideal.</summary>
public sealed class AiHexSelector(string debugName, Random rand)
{
    /// <summary>What to answer when no hex fits at all.</summary>
    public enum HexFallbackProtocol
    {
        None,
        Random,
    }

    public Option<ElementAndIndex<HexLoadoutStatValue.Element>> Select(
        IList<HexLoadoutStatValue.Element> hexes,
        HexIdeal ideal,
        HexFallbackProtocol fallback
    )
    {
        float[] scores =
        [
            .. hexes.Select(element =>
                element.HexController.Charge.HasCharges
                    ? element.WeightMulti * ideal.Score(element.HexController.Usage.Roles)
                    : 0
            ),
        ];
        var remaining = scores.Sum() * rand.Next(10_000) * 0.0001f;
        for (var i = 0; i < scores.Length; i++)
        {
            if (scores[i] > 0 && (remaining -= scores[i]) <= 0)
                return At(i);
        }

        var result = fallback == HexFallbackProtocol.Random && hexes.Count > 0 ? At(rand.Next(hexes.Count)) : default;
        // A hex that fits but is still recharging is a wait that every fight has, not a loadout at fault: the warning
        // is kept for a loadout in which nothing would fit even fully charged.
        for (var i = 0; i < hexes.Count; i++)
        {
            if (hexes[i].WeightMulti * ideal.Score(hexes[i].HexController.Usage.Roles) > 0)
                return result;
        }
        Log.Warning(
            $"{nameof(AiHexSelector)}::Select @ {debugName} could not find any hexes that match ideal, fallback: {fallback}, "
                + $"result: '{(result.HasVal ? result.Val : "None")}'\nideal: {ideal}"
        );
        return result;

        Option<ElementAndIndex<HexLoadoutStatValue.Element>> At(int index) =>
            new ElementAndIndex<HexLoadoutStatValue.Element>(hexes[index], index).Some();
    }
}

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
        var scores = new float[hexes.Count];
        var sum = 0f;
        for (var i = 0; i < hexes.Count; i++)
        {
            var hex = hexes[i].HexController;
            if (hex.Charge.HasCharges)
                sum += scores[i] = hexes[i].WeightMulti * ideal.Score(hex.Usage.Roles);
        }

        if (sum != 0)
        {
            var threshold = sum * (rand.Next(10_000) * 0.0001f);
            var total = 0f;
            for (var i = 0; i < scores.Length; i++)
            {
                // A hex that scored nothing is passed over even by a draw of 0, which would otherwise take the first
                // hex in the list though it has no charges.
                if (scores[i] > 0 && (total += scores[i]) >= threshold)
                    return At(i);
            }

            return At(0);
        }

        // A hex picked for want of any that fits is drawn from the game's shared generator, not the selector's own.
        var result =
            fallback == HexFallbackProtocol.Random && hexes.Count > 0
                ? (hexes as IReadOnlyList<HexLoadoutStatValue.Element> ?? [.. hexes]).RandomWithIndex().Some()
                : default;
        Log.Warning(
            $"{nameof(AiHexSelector)}::Select @ {debugName} could not find any hexes that match ideal, "
                + string.Format("fallback: {0}, ", fallback)
                + (
                    result.HasVal
                        ? string.Format("result: '{0}'\n", result.Val) + "ideal: '"
                        : "result: 'None'\nideal: '"
                )
                + ideal.Label
                + "' '"
                + string.Join(", ", ideal.Roles)
                + "'"
        );
        return result;

        Option<ElementAndIndex<HexLoadoutStatValue.Element>> At(int index) =>
            new ElementAndIndex<HexLoadoutStatValue.Element>(hexes[index], index).Some();
    }
}

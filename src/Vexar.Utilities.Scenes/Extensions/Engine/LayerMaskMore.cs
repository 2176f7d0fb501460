namespace Vexar.Utilities;

/// <summary>Tests on layer masks. They are plain integers, so these are not extensions.</summary>
public static class LayerMaskMore
{
    /// <summary>Whether the value, read as one layer's number and not as bits, is a named layer.</summary>
    public static bool IsValid(int mask) =>
        mask is >= 0 and < LayerTable.Count && !string.IsNullOrWhiteSpace(LayerTable.NameOf(mask));

    public static bool Contains(int mask, int layer) => LayerTable.InMask(layer, mask);
}

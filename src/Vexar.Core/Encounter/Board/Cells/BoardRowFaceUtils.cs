/*
 * Swaps the two facings; a value other than Negative, even an undefined one, becomes Negative.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns a facing round.</summary>
public static class BoardRowFaceUtils
{
    public static BoardRowFace Inverse(this BoardRowFace face) =>
        face == BoardRowFace.Negative ? BoardRowFace.Positive : BoardRowFace.Negative;
}

/*
 * Declares pooled floating texts, from short forms that need only a value and an ITref to a full
 * form that also picks the widget template.
 */
namespace Vexar.Core.Ui;

/// <summary>Lets a text or a number fly off from a point in the world.</summary>
[ResolvableAsStatic]
public interface IFloatingTextUi
{
    AssetPoolResult<FloatingTextWidget> Do(int number, ITref point);

    AssetPoolResult<FloatingTextWidget> Do(string text, ITref point);

    /// <summary>
    /// Start and end are plain positions here, so a caller that has an ITref must read them from it
    /// first.
    /// </summary>
    AssetPoolResult<FloatingTextWidget> Do(
        string text,
        float time,
        float spread,
        Vector3 posStart,
        Vector3 posEnd,
        float scale
    );

    AssetPoolResult<FloatingTextWidget> Do(
        AssetId<FloatingTextWidget> template,
        string text,
        float time,
        float spread,
        Vector3 posStart,
        Vector3 posEnd,
        float positionPow,
        float scaleFrom,
        float scaleTo,
        float scalePow,
        Color colorFrom,
        Color colorTo
    );
}

/*
 * Keeps a base colour and a separate alpha factor and writes their combination to the image, so
 * that setting one leaves the other as it was. Bake takes the starting values from the image.
 */
namespace Vexar.Core.Presentation;

/// <summary>Remembers an image's authored colour, and lets its colour and alpha be set apart from each other.</summary>
public sealed class ImageColorRef : Component, IBaked
{
    [BakeLocal]
    internal Image _image = null!;

    public Color OriginalColor { get; internal set; } = Color.White;

    public float OriginalAlpha { get; internal set; } = 1;

    public Color CurrentBaseColor { get; private set; } = Color.White;

    public float CurrentAlpha { get; private set; } = 1;

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (_image is not null)
            (OriginalColor, CurrentBaseColor, CurrentAlpha) = (_image.Color, _image.Color, _image.Color.A);
    }

    public void SetColor(Color color)
    {
        CurrentBaseColor = color;
        Refresh();
    }

    public void SetAlpha(float alpha)
    {
        CurrentAlpha = alpha;
        Refresh();
    }

    /// <summary>
    /// The colour's own alpha counts too: a colour with alpha 0.8 under SetAlpha(0.5) is shown at
    /// 0.4.
    /// </summary>
    private void Refresh() => _image.Color = CurrentBaseColor.WithAlpha(CurrentAlpha * CurrentBaseColor.A);
}

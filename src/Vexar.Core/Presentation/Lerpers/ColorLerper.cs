/*
 * Adds colour shortcuts to the lerper base. Each SetRgb form replaces the alpha of its colours
 * with the one in Value and passes them to the matching Set overload, so both ends of a glide
 * carry the same alpha.
 */
namespace Vexar.Core.Presentation;

/// <summary>A lerper of a colour. The <c>SetRgb</c> forms leave the target's alpha as it is.</summary>
public abstract class ColorLerper : Lerper<Color>
{
    public void SetToClear() => Set(Color.Clear);

    public void SetToWhite() => Set(Color.White);

    public virtual void SetRgb(Color to) => Set(KeepAlpha(to));

    public virtual void SetRgb(Color to, ILerp? lerp) => Set(KeepAlpha(to), lerp);

    public virtual void SetRgb(Color to, ILerp? lerp, AnimProtocol p) => Set(KeepAlpha(to), lerp, p);

    public virtual void SetRgb(Color to, ILerp? lerp, Action? onFinished) => Set(KeepAlpha(to), lerp, onFinished);

    public virtual void SetRgb(Color to, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
        Set(KeepAlpha(to), lerp, onFinished, p);

    public virtual void SetRgb(Color from, Color to, ILerp? lerp) => Set(KeepAlpha(from), KeepAlpha(to), lerp);

    public virtual void SetRgb(Color from, Color to, ILerp? lerp, AnimProtocol p) =>
        Set(KeepAlpha(from), KeepAlpha(to), lerp, p);

    public virtual void SetRgb(Color from, Color to, ILerp? lerp, Action? onFinished) =>
        Set(KeepAlpha(from), KeepAlpha(to), lerp, onFinished);

    public virtual void SetRgb(Color from, Color to, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
        Set(KeepAlpha(from), KeepAlpha(to), lerp, onFinished, p);

    /// <summary>
    /// Alpha is read when the call is made, not while the lerp runs. With the target at alpha 0.4,
    /// a request for (1, 0, 0, 1) becomes (1, 0, 0, 0.4).
    /// </summary>
    private Color KeepAlpha(Color color) => color.WithAlpha(Value.A);
}

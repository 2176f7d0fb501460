namespace Vexar.Core.Ui;

/// <summary>What views and widgets do to their parts over and over.</summary>
public static class WidgetParts
{
    public static void SetAll<T>(this IEnumerable<Lerper<T>> lerpers, T to, ILerp? lerp, AnimProtocol p)
    {
        // Parts are mostly held in arrays, and some are set every frame: walked as arrays, they need no enumerator.
        if (lerpers is Lerper<T>[] array)
        {
            foreach (var lerper in array)
                lerper.Set(to, lerp, p);
            return;
        }
        foreach (var lerper in lerpers)
            lerper.Set(to, lerp, p);
    }

    /// <summary>Shoots up to a peak, then sinks to rest.</summary>
    public static void Flash(this FloatLerper lerper, float peak, float rest) =>
        lerper.Set(peak, Timing.NearInstantEase, () => lerper.Set(rest, Timing.NormalEase));

    /// <summary>Shows the text, or empties the label and switches it off.</summary>
    public static void ShowIfAny(this UiTextLerper label, Option<string> text)
    {
        label.TextLerp.Set(text | "");
        label.SceneObject.SetActive(text.HasVal);
    }
}

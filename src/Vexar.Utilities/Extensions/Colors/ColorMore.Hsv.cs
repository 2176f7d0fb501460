namespace Vexar.Utilities;

// Hue is in degrees, or -1 for greys. Every change made by way of hue, saturation and value gives an opaque colour.
public static partial class ColorMore
{
    private const float NoHue = -1;
    private const float FullTurn = 360;

    public static void ColorToHsv(this Color color, out float h, out float s, out float v)
    {
        var (r, g, b, _) = color;
        v = color.GetBrightness();
        var min = MathF.Min(r, MathF.Min(g, b));
        if (Maths.Near(v, 0) || Maths.Near(v, min))
        {
            (h, s) = (NoHue, 0);
            return;
        }
        var spread = v - min;
        s = spread / v;
        h =
            60
            * (
                r == v ? (g - b) / spread
                : g == v ? 2 + (b - r) / spread
                : 4 + (r - g) / spread
            );
        if (h < 0)
            h += FullTurn;
    }

    public static Color ColorFromHsv(float h, float s, float v, float a)
    {
        if (s == 0)
            return new(v, v, v, a);
        // The hue wrap includes both ends, so a full turn and more is taken round to red again. Hues below zero are
        // read as they come: the first sector takes those above -60, the last sector the rest.
        var position = h / 60;
        if (position >= 6)
            position %= 6;
        var sector = (int)position;
        var f = position - sector;
        var (p, q, t) = (v * (1 - s), v * (1 - s * f), v * (1 - s * (1 - f)));
        return sector switch
        {
            0 => new(v, t, p, a),
            1 => new(q, v, p, a),
            2 => new(p, v, t, a),
            3 => new(p, q, v, a),
            4 => new(t, p, v, a),
            _ => new(v, p, q, a),
        };
    }

    public static float GetHue(this Color color)
    {
        color.ColorToHsv(out var h, out _, out _);
        return h;
    }

    public static float GetSaturation(this Color color)
    {
        color.ColorToHsv(out _, out var s, out _);
        return s;
    }

    public static float GetBrightness(this Color color) => MathF.Max(color.R, MathF.Max(color.G, color.B));

    public static Color GetWithHue(this Color color, float hue) =>
        ColorFromHsv(hue, color.GetSaturation(), color.GetBrightness(), 1);

    public static Color GetWithSat(this Color color, float sat) =>
        ColorFromHsv(color.GetHue(), sat, color.GetBrightness(), 1);

    public static Color GetWithVal(this Color color, float val) =>
        ColorFromHsv(color.GetHue(), color.GetSaturation(), val, 1);

    /// <summary>A negative target keeps that component as it is.</summary>
    public static Color GetAsAdjustedForSaturationAndValue(this Color color, float targetSaturation, float targetValue)
    {
        color.ColorToHsv(out var h, out var s, out var v);
        return ColorFromHsv(h, targetSaturation >= 0 ? targetSaturation : s, targetValue >= 0 ? targetValue : v, 1);
    }

    public static Color GetWithDeltaHsv(this Color color, float deltaH, float deltaS, float deltaV) =>
        color.ModifyHsv(deltaH, deltaS, deltaV);

    public static Color ModifyHsv(this Color color, float hDelta, float sDelta, float vDelta) =>
        color.ModifyHsv(default, hDelta, 0, FullTurn, default, sDelta, 0, 1, default, vDelta, 0, 1);

    /// <summary>For each component: override it, shift it, and keep it within its range.</summary>
    public static Color ModifyHsv(
        this Color color,
        Option<float> hOverride,
        float hDelta,
        float hMin,
        float hMax,
        Option<float> sOverride,
        float sDelta,
        float sMin,
        float sMax,
        Option<float> vOverride,
        float vDelta,
        float vMin,
        float vMax
    )
    {
        color.ColorToHsv(out var h, out var s, out var v);
        return ColorFromHsv(
            ((hOverride | h) + hDelta).Wrap(hMin, hMax),
            ((sOverride | s) + sDelta).Bound(sMin, sMax),
            ((vOverride | v) + vDelta).Bound(vMin, vMax),
            1
        );
    }

    public static Color GetHueShifted(this Color color, float deltaHue) =>
        color.GetWithHue((color.GetHue() + deltaHue).Wrap(0, FullTurn));

    /// <summary>Turns the hue the shorter way round towards a target, without passing it.</summary>
    public static Color GetHueShiftedTowards(this Color color, float targetHue, float amount)
    {
        var difference = MathMore.WrappedDifference(color.GetHue(), targetHue, FullTurn);
        return amount >= MathF.Abs(difference)
            ? color.GetWithHue(targetHue)
            : color.GetHueShifted(difference.Norm() * amount);
    }

    /// <summary>The grey of the same value: saturation set to none, hue and value as they are.</summary>
    public static Color AsBlackAndWhite(this Color color) =>
        color.ModifyHsv(default, 0, 0, FullTurn, 0f.Some(), 0, 0, 1, default, 0, 0, 1);
}

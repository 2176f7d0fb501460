/*
 * Turns a style's colours into values for a material's colour properties. Each
 * ShaderColorPropStyle pairs a property with a source colour; ColorFor fetches that colour from
 * the style and passes it to ModColor. There it is split into hue, saturation and value, and each
 * part is kept or replaced by Pick, shifted by its delta and brought into its range.
 */
namespace Vexar.Core.Presentation;

/// <summary>Says which colour properties of a material take which colour of a style.</summary>
public sealed class MatStyleMap(params MatStyleMap.ShaderColorPropStyle[] colors) : DataAsset
{
    /// <summary>
    /// UseExisting comes first and so is the default: a mode left unset keeps the incoming colour's
    /// own part.
    /// </summary>
    public enum ColorMode
    {
        UseExisting,
        UseOverride,
    }

    public ShaderColorPropStyle[] Colors => colors;

    /// <summary>One property, and how its colour is bent on the way. Hues are in degrees.</summary>
    public sealed class ShaderColorPropStyle(
        string propertyName = "_Color",
        StyleColorSource colorSource = StyleColorSource.Bright
    )
    {
        public string PropertyName => propertyName;
        /// <summary>
        /// Looked up once at construction, so users of the entry need not resolve the name again.
        /// </summary>
        public int PropertyId { get; } = ShaderProperty.Id(propertyName);
        public StyleColorSource ColorSource => colorSource;

        public ColorMode HueMode { get; init; }
        /// <summary>
        /// Counts only under UseOverride, whereas the delta is added in either mode. Saturation and
        /// value work alike.
        /// </summary>
        public float HueOverride { get; init; }
        public float HueDelta { get; init; }
        public float HueMin { get; init; }
        public float HueMax { get; init; } = 360;

        public ColorMode ValueMode { get; init; }
        public float ValueOverride { get; init; } = 0.7f;
        public float ValueDelta { get; init; }
        public float ValueMin { get; init; }
        public float ValueMax { get; init; } = 1;

        public ColorMode SaturationMode { get; init; }
        public float SaturationOverride { get; init; } = 1;
        public float SaturationDelta { get; init; }
        public float SaturationMin { get; init; }
        public float SaturationMax { get; init; } = 1;

        public Color ColorFor(HexStyle style) => ModColor(style.GetColor(ColorSource));

        /// <summary>The result is always opaque.</summary>
        public Color ModColor(Color subject)
        {
            subject.ColorToHsv(out var hue, out var saturation, out var value);
            // Hue is an angle, so it wraps, while the other two stop at their limits. With the
            // default ranges, a hue of 350 and a delta of 20 give 370, which wraps to 10; a value
            // of 0.9 and a delta of 0.3 give 1.2, which is held at 1.
            return ColorMore.ColorFromHsv(
                (Pick(HueMode, hue, HueOverride) + HueDelta).Wrap(HueMin, HueMax),
                (Pick(SaturationMode, saturation, SaturationOverride) + SaturationDelta).Bound(
                    SaturationMin,
                    SaturationMax
                ),
                (Pick(ValueMode, value, ValueOverride) + ValueDelta).Bound(ValueMin, ValueMax),
                1
            );
        }

        private static float Pick(ColorMode mode, float existing, float replacement) =>
            mode == ColorMode.UseOverride ? replacement : existing;
    }
}

/*
 * Gives a ring a fixed identity and rank, and bindables for what may change while it is shown.
 * MandalaBlock compares priorities only on insertion, and lays the band out again when a thickness
 * changes.
 */
namespace Vexar.Core.Encounter;

/// <summary>The state that both kinds of ring share.</summary>
public abstract class MandalaRingBase(
    string debugName,
    int priority,
    bool keepWhenMinimized,
    string titleText,
    Option<Sprite> icon,
    float fill,
    float relativeThickness
) : IMandalaRing
{
    public Guid Id { get; } = Rand.NewGuid();
    public string DebugName => debugName;
    public int Priority => priority;
    public bool KeepWhenMinimized => keepWhenMinimized;
    public Bindable<string> TitleText { get; } = new(titleText);
    public Bindable<Option<Sprite>> Icon { get; } = new(icon);
    public Bindable<float> Fill { get; } = new(fill);
    public Bindable<float> RelativeThickness { get; } = new(relativeThickness);
    /// <summary>
    /// With the maximum of 1 this spans the whole band until a mandala lays it out; visible rings
    /// of thickness 1 and 3 then get 0 to 0.25 and 0.25 to 1.
    /// </summary>
    public Bindable<float> NormalizedSizeYMin { get; } = new(0);
    public Bindable<float> NormalizedSizeYMax { get; } = new(1);
}

/*
 * Works out a transform's local scale from a wanted size and the measured model. Each setter ends
 * in Apply, which writes the scale and the mode together, so Mode names the way the last write was
 * made. ChangeScale goes back through SetScale with that remembered mode.
 */
namespace Vexar.Core.Map;

/// <summary>Sizes a transform by the measurements of its model, and remembers which way it last did so.</summary>
public sealed class PropScaleHandler(Transform t, PropScaleBlock block) : IPropScaleHandler
{
    public Transform T => t;
    public PropScaleBlock Block => block;
    public PropScaleMode Mode { get; private set; } = PropScaleMode.ByRelative;
    /// <summary>
    /// Once the transform is gone this reads as one, so Bounds falls back to the model's box as
    /// measured.
    /// </summary>
    public Vector3 Val => t.Exists() ? t.LocalScale : Vector3.One;
    public float Height => t.Exists() ? t.LocalScale.Y * block.Height : 1;

    /// <summary>The model's box at its present size, around the prop's pivot.</summary>
    public Bounds Bounds => new(block.ModelBounds.Center * Val, block.ModelBounds.Size * Vector3.Abs(Val));

    public void SetScale(float scale, PropScaleMode m) => SetScale(new Vector3(scale), m);

    /// <summary>
    /// The equip factor comes in only here: with a factor of 1.5, SetScale(2, ByRelative) gives a
    /// local scale of 3, while SetScaleToRelative(2) gives 2.
    /// </summary>
    public void SetScale(Vector3 scale, PropScaleMode m)
    {
        if (m == PropScaleMode.ByAbsolute)
            SetScaleToAbsolute(scale);
        else if (m == PropScaleMode.ByRelative)
            SetScaleToRelative(block.EquipScaleMultiplier * scale);
        else if (m == PropScaleMode.ByHeightOnly)
            SetHeightToAbsolute(scale.Y);
    }

    public void SetScaleToRelativeOne() => SetScaleToRelative(1);

    public void SetScaleToRelative(float scale) => SetScaleToRelative(new Vector3(scale));

    public void SetScaleToRelative(Vector3 scale) => Apply(scale, PropScaleMode.ByRelative);

    public void SetScaleToAbsoluteOne() => SetScaleToAbsolute(1);

    public void SetScaleToAbsolute(float scale) => SetScaleToAbsolute(new Vector3(scale));

    /// <summary>
    /// A model whose diagonal is 5 has a computed factor of 0.2, so a scale of 2 becomes a local
    /// scale of 0.4 and the diagonal 2 long.
    /// </summary>
    public void SetScaleToAbsolute(Vector3 scale) =>
        Apply(block.ScaleNormalizationFactor * scale, PropScaleMode.ByAbsolute);

    public void SetHeightToAbsoluteOne() => SetHeightToAbsolute(1);

    /// <summary>
    /// Scales all three axes alike, to keep the proportions: a model 4 high asked to be 2 high gets
    /// 0.5 on each axis.
    /// </summary>
    public void SetHeightToAbsolute(float height) => Apply(new(height / block.Height), PropScaleMode.ByHeightOnly);

    public void ChangeScale(float change, ScalingMode m) => ChangeScale(new Vector3(change), m);

    public void ChangeScale(Vector3 change, ScalingMode m) =>
        SetScale(
            m switch
            {
                ScalingMode.Multiply => Val * change,
                ScalingMode.Add => Val + change,
                ScalingMode.Override => change,
                _ => Val,
            },
            Mode
        );

    private void Apply(Vector3 localScale, PropScaleMode mode) => (t.LocalScale, Mode) = (localScale, mode);
}

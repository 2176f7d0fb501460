/*
 * Holds the place along a gradient for subclasses, which supply the graphic to be coloured. Baking
 * captures that graphic's alpha, and the inspector actions rebuild the gradient stop by stop
 * through EditStops.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Presentation;

/// <summary>Animates a place along a gradient that colours a graphic. The graphic keeps its authored alpha.</summary>
public abstract class GradientLerper : FloatLerper
{
    internal float _alpha = 1;
    internal Gradient _gradient = Gradient.Between(Color.Black, Color.White);

    /// <summary>The last place applied.</summary>
    [NotCopied]
    private float _value;

    public override float Value => _value;

    protected abstract Graphic? Target { get; }

    public override void RefreshForValue(float value)
    {
        // Stored before the base call, so Value already gives the new place while that call runs.
        _value = value;
        base.RefreshForValue(value);
    }

    protected abstract string TargetName { get; }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        _alpha = Target?.Color.A ?? _alpha;
    }

    /// <summary>
    /// Mirrors the times and keeps the colours: a stop at 0.2 moves to 0.8.
    /// </summary>
    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void InvertGradient() => EditStops((time, color) => (1 - time, color));

    /// <summary>
    /// Works on the stops as they are now, so a second call multiplies the tint in again.
    /// </summary>
    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public virtual void MultiplyTargetColorIntroGradient() => EditStops((time, color) => (time, color * Target!.Color));

    private void EditStops(Func<float, Color, (float, Color)> edit, [CallerMemberName] string operation = "")
    {
        if (Target.IsMissing())
            Log.Error($"{GetType().Name}::{operation} {TargetName} is null");
        else
            _gradient = new(_gradient.Stops.Select(stop => edit(stop.Time, stop.Color)));
    }
}

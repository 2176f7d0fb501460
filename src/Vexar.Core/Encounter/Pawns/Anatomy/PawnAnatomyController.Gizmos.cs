namespace Vexar.Core.Encounter;

public sealed partial class PawnAnatomyController
{
    private const float DeliveryOriginMarkRadius = 0.01f;

    /// <summary>Marks where deliveries leave the body even while it is not selected; each new model turns it off.</summary>
    internal bool AlwaysDrawDeliveryOriginGizmos;

    /// <summary>Outlines the body's measured bounds even while it is not selected.</summary>
    internal bool AlwaysDrawScaleGizmos;

    /// <summary>
    /// Marks, while a model is set, the primary delivery origin, or the exterior one and the first of the body's own when
    /// an exterior one is set; and outlines the measured bounds in green about the body. Each while selected or always as
    /// its switch says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (HasM && (isSelected || AlwaysDrawDeliveryOriginGizmos))
        {
            if (ExteriorDeliveryOrigin.HasValOut(out var exterior))
            {
                DebugLines.DrawWireSphere(exterior.AsTref.Position, DeliveryOriginMarkRadius, Color.Magenta);
                if (DeliveryOrigins is [var first, ..])
                    DebugLines.DrawWireSphere(first.AsTref.Position, DeliveryOriginMarkRadius, Color.Cyan);
            }
            else
                DebugLines.DrawWireSphere(PrimaryDeliveryOriginPosition, DeliveryOriginMarkRadius, Color.Cyan);
        }
        if (isSelected || AlwaysDrawScaleGizmos)
        {
            var bounds = ScaleBlock.ModelBounds;
            DebugLines.DrawWireBox(Transform.Position + bounds.Center, bounds.Size, Color.Green, 0);
        }
    }
}

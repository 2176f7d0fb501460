namespace Vexar.Core.Presentation;

/// <summary>A portal that opens by growing upwards.</summary>
public sealed class OnboardPortalRig : Component
{
    public TransformYScaleLerper Lerper = null!;
}

namespace Vexar.Core.Presentation;

/// <summary>Turns its object round once a day, with the sun.</summary>
public sealed class RotateWithSunYawBehaviour : DaylightBehaviour
{
    protected override void Apply(ITimeOfDay timeOfDay) =>
        Transform.LocalEuler = Transform.LocalEuler.WithHeight(timeOfDay.SunYaw);
}

namespace Vexar.Core.Presentation;

/// <summary>Tints a light between the colours of night and day.</summary>
public sealed class ChangeLightColorWithTimeBehaviour : DaylightBehaviour
{
    internal Light? _target = null;

    protected override void Apply(ITimeOfDay timeOfDay) =>
        _target?.Color = Color.Mix(Palette.NightColor, Palette.DayColor, Math.Clamp(timeOfDay.SunInfluence, 0, 1));
}

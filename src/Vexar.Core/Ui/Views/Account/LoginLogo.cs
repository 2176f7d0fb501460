namespace Vexar.Core.Ui;

/// <summary>The logo and wordmark of the login screen, which dip and flare when a login starts.</summary>
public sealed class LoginLogo : Behaviour
{
    private const float LoggingInMainExposure = 0.5f;

    internal FloatLerper[] _exposureLerpers = [];
    internal FloatLerper[] _glowLerpers = [];

    public void Rest()
    {
        _exposureLerpers.SetAll(1, null, AnimProtocol.Skip);
        _glowLerpers.SetAll(0, null, AnimProtocol.Skip);
    }

    public void Flash()
    {
        Swing(_exposureLerpers, LoggingInMainExposure, rest: 1);
        Swing(_glowLerpers, 1, rest: 0);
    }

    private static void Swing(FloatLerper[] lerpers, float peak, float rest)
    {
        foreach (var lerper in lerpers)
            lerper.Set(peak, Timing.ShortEase, () => lerper.Set(rest, Timing.LongEase));
    }
}

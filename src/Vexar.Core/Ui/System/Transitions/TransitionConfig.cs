namespace Vexar.Core.Ui;

/// <summary>Where a view comes from and goes to, and whether that is heard.</summary>
public readonly struct TransitionConfig
{
    public TransitionConfig(ScreenPos from, ScreenPos to, bool playSound)
    {
        (From, To, PlaySound) = (from, to, playSound);
    }

    public readonly ScreenPos From;
    public readonly ScreenPos To;
    public readonly bool PlaySound;

    public static readonly TransitionConfig None = new(ScreenPos.Current, ScreenPos.Current, false);
}

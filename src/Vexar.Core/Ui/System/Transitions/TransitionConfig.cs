namespace Vexar.Core.Ui;

/// <summary>Where a view comes from and goes to, and whether that is heard.</summary>
public readonly record struct TransitionConfig(ScreenPos From, ScreenPos To, bool PlaySound)
{
    public static readonly TransitionConfig None = new(ScreenPos.Current, ScreenPos.Current, false);
}

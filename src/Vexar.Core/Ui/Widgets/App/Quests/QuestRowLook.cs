namespace Vexar.Core.Ui;

/// <summary>The frame that every claimable quest row shares: green and pulsing when it can be claimed, else white and still.</summary>
internal static class QuestRowLook
{
    public static void SetFrame(Image frame, SineScaleBehaviour pulse, bool isClaimable)
    {
        frame.Color = isClaimable ? Palette.HappyGreen : Palette.White;
        pulse.EnableSinScale = isClaimable;
        if (!isClaimable)
            pulse.SetScaleToBase();
    }
}

namespace Vexar.Core.Presentation;

/// <summary>Fades out the sounds held in options and lists.</summary>
public static class AudioTokenExtensions
{
    /// <summary>Answers none, to be stored in place of the token.</summary>
    public static Option<AudioToken> FadeOut(this Option<AudioToken> token, ILerp? lerp, AnimProtocol p)
    {
        token.ValOr(null)?.FadeOut(lerp, p);
        return default;
    }

    public static void FadeOutAndClear(this IList<AudioToken> subject, ILerp l, AnimProtocol p)
    {
        foreach (var token in subject)
            token.FadeOut(l, p);
        subject.Clear();
    }
}

namespace Vexar.Core.Presentation;

/// <summary>Fades out a sound held in an option.</summary>
public static class AudioTokenExtensions
{
    /// <summary>Answers none, to be stored in place of the token.</summary>
    public static Option<AudioToken> FadeOut(this Option<AudioToken> token, ILerp? lerp, AnimProtocol p)
    {
        token.ValOr(null)?.FadeOut(lerp, p);
        return default;
    }
}

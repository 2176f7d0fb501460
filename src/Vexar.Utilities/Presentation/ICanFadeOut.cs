using Vexar.Utilities;

// Kept beside the list helpers that fade held sounds out, in the namespace of the sounds themselves.
namespace Vexar.Core.Presentation;

/// <summary>A hold on a sound that can be faded out, ending the hold once the fade is over.</summary>
public interface ICanFadeOut
{
    void FadeOut(ILerp? lerp, AnimProtocol p);
}

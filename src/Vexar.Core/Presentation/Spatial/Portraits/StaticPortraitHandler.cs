/*
 * Hands back the texture it was given and ignores animation triggers.
 */
namespace Vexar.Core.Presentation;

/// <summary>A still portrait.</summary>
public sealed class StaticPortraitHandler(Texture texture) : IPortraitHandler
{
    public Texture Output => texture;

    public void DoAnimTrigger(string trigger) { }
}

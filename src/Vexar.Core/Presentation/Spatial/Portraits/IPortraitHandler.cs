namespace Vexar.Core.Presentation;

/// <summary>A source of a portrait picture, still or live.</summary>
public interface IPortraitHandler
{
    Texture Output { get; }

    void DoAnimTrigger(string trigger);
}

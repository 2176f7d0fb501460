namespace Vexar.Core.Presentation;

/// <summary>Something that can be told to ignore the player.</summary>
public interface ICanBeInteractable
{
    bool IsInteractable { get; set; }
}

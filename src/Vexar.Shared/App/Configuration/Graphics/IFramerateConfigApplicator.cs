namespace Vexar.Core.App;

/// <summary>Is told what the game is doing, and sets the frame rate to suit.</summary>
[ResolvableAsStatic]
public interface IFramerateConfigApplicator
{
    bool IsInMap { get; set; }
    bool IsLoading { get; set; }
    int TargetFramerate { get; }

    void SetContext(bool isInMap, bool isLoading);
}

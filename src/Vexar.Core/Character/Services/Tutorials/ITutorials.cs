namespace Vexar.Core.Character;

/// <summary>Shows the tutorial pop-ups, one at a time.</summary>
[ResolvableAsStatic]
public interface ITutorials
{
    bool AreTutorialsPrevented { get; set; }
    bool IsTutorialCurrentlyActive { get; }

    void ClearQueue();
    void ResetShownTutorials();
    void Show(TutorialRequest request);
}

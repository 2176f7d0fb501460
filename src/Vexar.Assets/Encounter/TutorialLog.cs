namespace Vexar.Assets;

/// <summary>Takes the tutorials' place on a stage without an interface: each is noted, and counts as read at once.</summary>
public sealed class TutorialLog : ITutorials
{
    public List<TutorialRequest> Requests { get; } = [];
    public bool AreTutorialsPrevented { get; set; }
    public bool IsTutorialCurrentlyActive => false;

    public void ClearQueue() { }

    public void ResetShownTutorials() => Requests.Clear();

    public void Show(TutorialRequest request)
    {
        Requests.Add(request);
        request.OnIsOrAlreadyWasCompleted.Consume();
    }
}

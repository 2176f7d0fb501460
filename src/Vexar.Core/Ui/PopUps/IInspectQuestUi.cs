namespace Vexar.Core.Ui;

/// <summary>Opens the pop-up that shows one quest, its progress and its rewards.</summary>
[ResolvableAsStatic]
public interface IInspectQuestUi
{
    /// <summary>The request is answered when the pop-up closes.</summary>
    void Do(QuestInstanceAndModel quest, InspectQuestContext context, Request inspectRequest);
}

namespace Vexar.Core.Content;

/// <summary>A running quest together with its evaluation.</summary>
public readonly record struct QuestInstanceAndEval(QuestInstance Instance, QuestProgressEval Eval)
{
    public Id<QuestModel> Id => Instance.QuestId;
    public bool CanClaim => Eval.CanClaim;
}

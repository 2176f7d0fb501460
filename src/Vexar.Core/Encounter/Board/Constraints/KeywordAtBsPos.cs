namespace Vexar.Core.Encounter;

/// <summary>Accepts cells by the keywords that lie on them.</summary>
public sealed class KeywordAtBsPos : IBsPosConstraint
{
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public KeywordAtBsPosMode Mode { get; set; }
    public KeywordAtBsPosScope Scope { get; set; }

    public bool IsValid(BsPosConstraintParams p)
    {
        if (!Enum.IsDefined(Scope))
            return Unhandled.Case(nameof(KeywordAtBsPos), Scope, true);

        return Mode switch
        {
            KeywordAtBsPosMode.HasKeyword => Scope == KeywordAtBsPosScope.All
                ? Keywords.All(IsPresent)
                : Keywords.Any(IsPresent),
            KeywordAtBsPosMode.DoesNotHaveKeyword => !Keywords.Any(IsPresent),
            _ => Unhandled.Case(nameof(KeywordAtBsPos), Mode, true),
        };

        bool IsPresent(Id<ContentKeyword> keyword) => p.Chunk.Keywords.Any(keyword, p.Pos);
    }

    public override string ToString() => $"{Mode} {Scope} '{Keywords.ToGroceryList()}'";
}

/// <summary>Whether the keywords are wanted on a cell, or must all be absent.</summary>
public enum KeywordAtBsPosMode
{
    HasKeyword = 0,
    DoesNotHaveKeyword = 1,
}

/// <summary>Whether one of the wanted keywords is enough.</summary>
public enum KeywordAtBsPosScope
{
    Any = 0,
    All = 1,
}

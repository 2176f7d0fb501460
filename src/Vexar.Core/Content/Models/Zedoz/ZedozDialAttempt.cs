namespace Vexar.Core.Content;

/// <summary>What was dialled, and whom it reached.</summary>
public readonly record struct ZedozDialAttempt(Option<ZedozContact> ContactO, ZedozKabbalahNodeType[] Sequence)
{
    public static readonly ZedozDialAttempt Empty = new(default, []);

    public override string ToString() =>
        Sequence.ToGroceryList() + (ContactO.HasVal ? $"->{ContactO.Val.KestrumName}" : "");
}

/// <summary>Tells the keypad what to do after a call.</summary>
public readonly record struct ZedozDialResponse(bool ReturnToPreviousScreen);

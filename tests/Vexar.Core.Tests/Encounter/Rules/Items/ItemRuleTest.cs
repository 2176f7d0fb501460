namespace Vexar.Core.Tests;

/// <summary>The base of tests of item rules: a pawn on a real board whose stats a test sets up by hand.</summary>
public abstract class ItemRuleTest : FighterTest
{
    protected ItemRuleTest()
    {
        Stage.OnNewNotification.Subscribe(notice => Notices.Add(((VexarTextNotification)notice).Text));
        Pawn = Hero();
    }

    protected PawnChassis Pawn { get; }
    protected List<string> Notices { get; } = [];

    protected IPawnRule Add(PawnRuleModel model, IPawnChassis? pawn = null) =>
        Stage.RuleFactory.AddRuleToPawn(pawn ?? Pawn, model).Val;

    protected StatKey<T> Given<T>(StatKey<T> key, T value)
        where T : struct
    {
        if (Pawn.Stats.Has(key))
            Pawn.Stats.Set(key, value);
        else
            Pawn.Stats.Create(key, value);
        return key;
    }

    protected T Now<T>(StatKey<T> key)
        where T : struct => Stat(Pawn, key);

    protected int BonusOf(StatKey<IntStatValue> key) => Now(key).AddBonus;
}

using static Vexar.Core.Encounter.HexRoleType;

namespace Vexar.Core.Encounter;

/// <summary>The kind of hex that an AI is looking for.</summary>
public sealed class HexIdeal(string label, params HexIdealEntry[] roles)
{
    public static readonly HexIdeal Attack = new(
        "attack",
        Wants(DamageEnemy, 2),
        Wants(DebuffEnemy, 1),
        Wants(FastCast, 0.5f),
        Shuns(StylePoints, 0.5f)
    );

    public static readonly HexIdeal SuperAttack = new(
        "super_attack",
        Wants(DamageEnemy, 2),
        Wants(DebuffEnemy, 1),
        Shuns(FastCast, 0.5f),
        Wants(StylePoints, 0.5f)
    );

    public static readonly HexIdeal Support = new(
        "support",
        Wants(BuffSelf, 3),
        Wants(BuffFriend, 3),
        Wants(GainBoardControl, 1),
        Wants(DebuffEnemy, 1),
        Wants(FastCast, 0.5f),
        Shuns(StylePoints, 0.5f)
    );

    public static readonly HexIdeal SuperSupport = new(
        "super_support",
        Wants(BuffSelf, 3),
        Wants(BuffFriend, 3),
        Wants(DebuffEnemy, 1),
        Shuns(FastCast, 0.5f),
        Wants(StylePoints, 0.5f)
    );

    public static readonly HexIdeal Defend = new(
        "defend",
        Wants(DefendSelf, 5),
        Wants(DefendFriend, 3),
        Wants(FastCast, 0.75f)
    );

    public string Label => label;

    public HexIdealEntry[] Roles => roles;

    /// <summary>Each role's entries, in the order of <see cref="Roles"/>.</summary>
    public IReadOnlyDictionary<HexRoleType, List<HexIdealEntry>> RolesByType { get; } = ByType(roles);

    /// <summary>From 0 to 1. Only roles that a hex declares can count against it, so it must declare a 0 to be passed over.</summary>
    public float Score(IReadOnlyList<HexRole> hexRoles)
    {
        var score = 1f;
        for (var i = 0; i < hexRoles.Count; i++)
        {
            var role = hexRoles[i];
            if (!RolesByType.TryGetValue(role.RoleType, out var entries))
                continue;
            // Each entry pulls the score toward its own share of it, by no more than the whole way.
            foreach (var entry in entries)
                score = Maths.Mix(score, score * entry.Evaluator.GetScore(entry.IdealValue, role.Scale), entry.Weight);
        }

        return score;
    }

    public override string ToString() => $"'{Label}' '{string.Join(", ", Roles)}'";

    private static Dictionary<HexRoleType, List<HexIdealEntry>> ByType(HexIdealEntry[] roles)
    {
        Dictionary<HexRoleType, List<HexIdealEntry>> byType = [];
        foreach (var entry in roles)
        {
            if (!byType.TryGetValue(entry.RoleType, out var entries))
                byType[entry.RoleType] = entries = [];
            entries.Add(entry);
        }

        return byType;
    }

    private static HexIdealEntry Wants(HexRoleType role, float weight) =>
        new(role, HexIdealEvaluator.GreaterThan, 1, weight);

    private static HexIdealEntry Shuns(HexRoleType role, float weight) =>
        new(role, HexIdealEvaluator.LessThan, 0, weight);
}

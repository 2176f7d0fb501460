using System.Collections;
using System.Reflection;

namespace Vexar.Core.Encounter;

/// <summary>
/// The status effects that a fight's pawns can cause, found in the records they were made from: their rules and the
/// hexes those rules name, down to each impulse and conversion. A level's loading paints the icons and makes the
/// effects of these alone, rather than of every status, so that the first burn or chill of a fight copies and paints
/// nothing, and the atlas and the pools hold nothing that the fight cannot show.
/// </summary>
internal static class FightStatuses
{
    // Records nest shallowly: a hex, its payload, an impulse within a condition. The limit only guards the walk.
    private const int DeepestWalk = 24;

    private static readonly Dictionary<Type, PropertyInfo[]> Fields = [];

    private static (int StatId, string Stem)[]? _effects;

    public static List<StagedEffectLook> Find(IPawnRegistry pawns, IContentRepo content, IAppResourceRepo resources)
    {
        var models = pawns
            .GetAll()
            .SelectMany(pawn => pawn.Rules.GetAllRules())
            .Select(rule => (rule as IPawnRule)?.PawnRuleModel)
            .OfType<PawnRuleModel>();
        var causes = CausedBy(models, content);
        var looks = new List<StagedEffectLook>();
        foreach (var (statId, stem) in Effects())
            if (causes.Contains(statId) && LookOf(resources, stem) is { } look)
                looks.Add(look);
        return looks;
    }

    /// <summary>The stats of the status effects that the records name, and the hexes they name in turn.</summary>
    public static HashSet<int> CausedBy(IEnumerable<object> records, IContentRepo content)
    {
        var causes = new HashSet<int>();
        var walk = new Walk(content, causes);
        foreach (var record in records)
            walk.Visit(record, 0);
        return causes;
    }

    /// <summary>Each status effect's stat, with the stem that its assets are named after.</summary>
    private static (int StatId, string Stem)[] Effects() =>
        _effects ??= [
            .. typeof(StagedStat)
                .GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(StatKey<StagedStatValue>))
                .Select(property => (((StatKey<StagedStatValue>)property.GetValue(null)!).Id, property.Name)),
        ];

    // A status whose assets are not all named has nothing to prepare; its rule reports what it lacks.
    private static StagedEffectLook? LookOf(IAppResourceRepo resources, string stem)
    {
        try
        {
            return StagedEffectKind.LookOf(stem, resources);
        }
        catch (MissingMemberException)
        {
            return null;
        }
    }

    private sealed class Walk(IContentRepo content, HashSet<int> causes)
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

        public void Visit(object? value, int depth)
        {
            if (value is null || depth > DeepestWalk)
                return;
            switch (value)
            {
                case StatKey<StagedStatValue> effect:
                    causes.Add(effect.Id);
                    return;
                case IId id:
                    // Hexes are named by identifier; the record is read in their place.
                    if (id.Type.HasValOut(out var type) && type.IsAssignableTo(typeof(HexRuleModel)))
                        if (content.TryGetOut(new Id<HexRuleModel>(type.Some(), id.Value), out var hex))
                            Visit(hex, depth + 1);
                    return;
                case string:
                    return;
            }

            var valueType = value.GetType();
            if (valueType.IsPrimitive || valueType.IsEnum || !IsOfTheGame(valueType))
                if (value is not IEnumerable)
                    return;
            if (!valueType.IsValueType && !_seen.Add(value))
                return;

            if (value is IEnumerable items)
            {
                foreach (var item in items)
                    Visit(item, depth + 1);
                return;
            }
            foreach (var field in FieldsOf(valueType))
                Visit(field.GetValue(value), depth + 1);
        }

        private static bool IsOfTheGame(Type type) =>
            type.Namespace is { } space
            && space.StartsWith("Vexar.", StringComparison.Ordinal)
            && !space.StartsWith("Vexar.Engine", StringComparison.Ordinal);

        /// <summary>
        /// The properties that content sets, which are plain stored values; computed ones are left alone, as some
        /// would make or load what they describe.
        /// </summary>
        private static PropertyInfo[] FieldsOf(Type type)
        {
            if (!Fields.TryGetValue(type, out var fields))
                Fields[type] = fields = [
                    .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                        .Where(property => property.GetIndexParameters().Length == 0)
                        .Where(property => property.CanRead && property.SetMethod is { IsPublic: true }),
                ];
            return fields;
        }
    }
}

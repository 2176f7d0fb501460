/*
 * Builds a JSON object from the live blocks of a character, looking up each item and buff in the
 * content and its title in the localisation. Describe does the whole job, with DescribeSlot for
 * each mannequin slot and DescribeStats for the totals taken from the virtual pawn. It only reads,
 * so it can be called again at any time once the pawn is attached.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Character;

/// <summary>Describes a character's build for the player to paste elsewhere.</summary>
internal static class CharacterClipboard
{
    public static JObject Describe(ICharacter character, IContentRepo contentRepo, ILocRepo locRepo)
    {
        // A buff that the content lacks yields no row, whereas a slot whose item is lacking is
        // still listed, with its names marked as unknown.
        return new()
        {
            ["name"] = character.Stats.Name,
            ["level"] = character.Stats.Level,
            ["mannequin"] = new JArray(Enum.GetValues<MannequinSlotId>().Select(DescribeSlot)),
            ["buffs"] = new JArray(
                from session in character.Buffs.AllBuffs
                from buff in contentRepo.TryGet(session.BuffId).ToEnumerable()
                select new JObject
                {
                    ["name"] = locRepo.GetOrUnknown(buff.Localization.Title),
                    ["kestrum_name"] = buff.KestrumName,
                }
            ),
            ["ascension"] = new JArray(),
            ["pawn"] = DescribeStats(character.VirtualPawn.Pawn.Stats),
        };

        // Three outcomes: an empty slot has has_item false and empty names; an id that the content
        // lacks has has_item true and ClipboardText.Unknown for both names; a found item has its
        // real names.
        JObject DescribeSlot(MannequinSlotId slot)
        {
            var id = character.Mannequin.Get(slot);
            // The returned flag is not needed, as a null item tells the same below.
            contentRepo.TryGetOut(id, out var item);
            var missing = id.HasVal ? ClipboardText.Unknown : "";
            return new()
            {
                ["slot"] = slot.ToString(),
                ["has_item"] = id.HasVal,
                ["item_name"] = item is null ? missing : locRepo.GetOrUnknown(item.Localization.Title),
                ["item_kestrum_name"] = item?.KestrumName ?? missing,
            };
        }
    }

    /// <summary>
    /// Health and poise give their maximum, not what is left at the moment. Crit chance is read
    /// directly because Total takes only integer stats.
    /// </summary>
    private static JObject DescribeStats(StatBlock stats)
    {
        return new()
        {
            ["attack"] = Total(CommonStat.AttackPower),
            ["defense"] = Total(CommonStat.DefensePower),
            ["magic skill"] = Total(CommonStat.MagicSkill),
            ["luck"] = Total(CommonStat.Luck),
            ["accuracy"] = Total(CommonStat.Accuracy),
            ["evasion"] = Total(CommonStat.Evasion),
            ["crit chance"] = stats.Get(CommonStat.CritChance, FloatStatValue.Zero).Total,
            ["crit multi"] = Multi(CommonStat.CritMulti),
            ["speed multi"] = Multi(CommonStat.GlobalSpeedMulti),
            ["cast speed multi"] = Multi(CommonStat.CastSpeedMulti),
            ["move speed multi"] = Multi(CommonStat.MoveSpeedMulti),
            ["health"] = stats.Get(CommonStat.Health, default).Max,
            ["poise"] = stats.Get(CommonStat.Poise, default).Max,
            ["defense vs physical"] = Total(CommonStat.DefenseVsPhysical),
            ["defense vs elemental"] = Total(CommonStat.DefenseVsElemental),
            ["defense vs spiritual"] = Total(CommonStat.DefenseVsSpiritual),
        };

        int Total(StatKey<IntStatValue> key) => stats.Get(key, IntStatValue.Zero).Total;

        // A stat that is absent falls back to One, which changes nothing when multiplied; Zero
        // would read as a full stop.
        float Multi(StatKey<MultiplierStatValue> key) => stats.Get(key, MultiplierStatValue.One).Total;
    }
}

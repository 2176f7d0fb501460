/*
 * Builds an item's tooltips and clipboard JSON from outside the item classes, with extension
 * methods that branch on the item's type. GetUserClipboardStr starts from a heading, adds the
 * fields that items share, asks TryGetTooltips for the tooltip texts, and then adds keys for the
 * item's kind. Records are looked up through the content repo, with a fallback or an omission when
 * one is not found. A new kind of item needs a case here before it can show anything beyond the
 * shared fields and its rule bundle's tooltips.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>What the game shows and copies of an item: its tooltips and its text for the clipboard. The records hold only their data.</summary>
public static class ItemDescriptions
{
    /// <summary>
    /// The tooltip switch tries its arms in order, so a hex item that also had rules would still
    /// show its hex's tooltips.
    /// </summary>
    extension(InventoryItem item)
    {
        /// <summary>A hex item's are its hex's followed by its own; an item with rules has those of its rules.</summary>
        public Option<TooltipRef[]> TryGetTooltips(IContentRepo contentRepo) =>
            item switch
            {
                InnateHexItem hex => HexTooltips(
                    contentRepo,
                    hex.HexId.As<HexRuleModel>(),
                    [.. hex.AdditionalTooltips.Cast<TooltipRef>()]
                ),
                ConsumableHexItem potion => HexTooltips(
                    contentRepo,
                    potion.HexId.As<HexRuleModel>(),
                    [.. potion.AdditionalTooltips.Cast<TooltipRef>()]
                ),
                IHasRuleBundle ruled
                    when contentRepo.TryGetOut(ruled.RulesId.As<PawnRuleBundle>(), out var bundle)
                        && bundle.AreTooltipsValid => bundle.Tooltips.Some(),
                _ => default,
            };

        public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
        {
            // Creates the object that the steps below add their keys to, so it has to come first.
            var json = ClipboardText.Heading(
                locRepo,
                item.Localization.Title,
                item.KestrumName,
                item.Localization.Narrative
            );
            json["item_type"] = item.GetType().Name;
            json["anatomy"] = item.AnatomyId.ResourceName;
            json["frame"] = contentRepo.TryGet(item.FrameId).ValOr(ItemFrame.Default).KestrumName;
            json["keywords"] = ClipboardText.KeywordNames(contentRepo, item.Keywords);
            // A tooltip whose GetInfo gives none adds nothing: three tooltips, one of them without
            // info, make an array of two strings. An item without tooltips gets an empty array,
            // not a missing key.
            json["tooltips"] = new JArray(
                from tooltip in item.TryGetTooltips(contentRepo).ValOr([])
                from info in tooltip.GetInfo(locRepo, contentRepo).ToEnumerable()
                select info.Str
            );
            // Tested apart from the switch below, which runs one case at most, so that a slottable
            // item can also get the keys of its kind.
            if (item is IMannequinSlottable slottable)
            {
                json["level_requirement"] = slottable.LevelRequirement;
                json["allowed_slot"] = slottable.AllowedSlot.ToString();
            }
            switch (item)
            {
                case CraftingRecipe recipe:
                    json["recipe_type"] = recipe.RecipeType.ToString();
                    json["requires_crafting_table"] = recipe.RequiresCraftingTable;
                    // The title is localised when the table is found; otherwise the key stays,
                    // with the unknown text as its value.
                    json["crafting_table"] = contentRepo.TryGetOut(recipe.CraftingTableId, out var table)
                        ? locRepo.GetOrUnknown(table.Title)
                        : ClipboardText.Unknown;
                    json["input"] = ClipboardText.Items(contentRepo, locRepo, recipe.Input);
                    json["output"] = ClipboardText.Items(contentRepo, locRepo, recipe.Output);
                    break;
                case ConsumableHexItem potion:
                    json["consumable_item_type"] = potion.ConsumableItemType.ToString();
                    break;
                case BuffItem buff:
                    json["exclusivity"] = ClipboardText.KeywordNames(contentRepo, buff.ExclusivityKeywords);
                    // JsonConvert.ToString returns text, so these four limits are stored as JSON
                    // strings: a true flag is copied as "true" in quotes.
                    json["has_time_limit"] = JsonConvert.ToString(buff.HasTimeLimit);
                    json["time_limit_in_seconds"] = JsonConvert.ToString(buff.TimeLimitInSeconds);
                    json["has_encounter_limit"] = JsonConvert.ToString(buff.HasEncounterLimit);
                    json["encounter_limit"] = JsonConvert.ToString(buff.EncounterLimit);
                    break;
                case InnateHexItem innate:
                    json["hex_tier"] = innate.Level;
                    // When the hex is not found, its details are left out and the tier is the only
                    // key that this case adds.
                    if (contentRepo.TryGetOut(innate.HexId.As<HexRuleModel>(), out var hex))
                    {
                        json["hex_cast_time"] = hex.CastTime;
                        json["hex_difficulty"] = hex.MagicDifficulty;
                        json["hex_charge_time"] = hex.CooldownRechargeTime;
                        json["hex_charge_max"] = hex.MaxCharges;
                        json["hex_usage_animation_type"] = hex.Usage.AnimationType.ToString();
                    }
                    break;
            }
            return json;
        }
    }

    /// <summary>
    /// The hex's tooltips come first: two of them and one of the item's own make three. Without the
    /// hex, the item's own are used alone, and an empty list becomes none.
    /// </summary>
    private static Option<TooltipRef[]> HexTooltips(
        IContentRepo contentRepo,
        Id<HexRuleModel> hexId,
        TooltipRef[] additional
    ) =>
        contentRepo.TryGetOut(hexId, out var hex)
            ? hex.Tooltips.Concat(additional).ToArray().Some()
            : additional.SomeIf(additional.Length > 0);
}

using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>A bonus that the character carries into encounters for a time, for a number of them, or both.</summary>
public sealed class BuffItem : InventoryItem, IHasId<BuffItem>, IHasRuleBundle
{
    public Id<BuffItem> Id { get; set; }

    public Id<IPawnRuleBundleKind> RulesId { get; set; }

    /// <summary>Buffs that share one of these replace each other.</summary>
    public Id<ContentKeyword>[] ExclusivityKeywords { get; set; } = [];
    public float TimeLimitInSeconds { get; set; }
    public int EncounterLimit { get; set; } = 1;

    public bool HasTimeLimit => TimeLimitInSeconds > 0;
    public bool HasEncounterLimit => EncounterLimit > 0;

    public override Id<InventoryItem> IdAsInventoryItem => Id<InventoryItem>.CastFrom(Id);

    public override Option<ITooltipRefKind[]> TryGetTooltips(IContentRepo contentRepo) =>
        GetRuleTooltips(contentRepo, RulesId);

    public override int GetIdVal() => Id.Value;

    /// <summary>The four limits are written as strings that hold their JSON text.</summary>
    public override JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo)
    {
        var json = base.GetUserClipboardStr(contentRepo, locRepo);
        json["exclusivity"] = ClipboardText.KeywordNames(contentRepo, ExclusivityKeywords);
        json["has_time_limit"] = JsonConvert.ToString(HasTimeLimit);
        json["time_limit_in_seconds"] = JsonConvert.ToString(TimeLimitInSeconds);
        json["has_encounter_limit"] = JsonConvert.ToString(HasEncounterLimit);
        json["encounter_limit"] = JsonConvert.ToString(EncounterLimit);
        return json;
    }

    public DateTime GetExpiryTime(BuffSession session) =>
        session.StartTime.AddMilliseconds(Math.Round(TimeLimitInSeconds * 1000d));

    public TimeSpan GetTimeUntilExpiry(BuffSession session, DateTime utcNow) => GetExpiryTime(session) - utcNow;

    public bool IsTimeExpired(BuffSession session, DateTime utcNow) => HasTimeLimit && utcNow > GetExpiryTime(session);

    /// <summary>The share of the time that is left: 1 at the start, 0 at expiry, negative afterwards.</summary>
    public float GetTimeExpiryPercent(BuffSession session, DateTime utcNow) =>
        HasTimeLimit ? (float)GetTimeUntilExpiry(session, utcNow).TotalSeconds / TimeLimitInSeconds : 1;
}

/// <summary>Where a buff comes from.</summary>
public enum BuffItemType
{
    Shrine,
    Other,
}

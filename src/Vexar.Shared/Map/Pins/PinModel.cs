/*
 * Holds what the map needs to place, dress and expire one pin. It is filled by the JSON serializer
 * through the parameterless constructor, or in one call through the long one. IsValid checks that
 * both ids are there, while IsExpired and IsNotExpired compare ExpiryDate with a time that the
 * caller passes in, so the model reads no clock itself.
 */
namespace Vexar.Core.Map;

/// <summary>One pin, as the game server sends it.</summary>
public sealed class PinModel
{
    public PinModel() { }

    /// <summary>A pin made on this side, which has no name in the content tool and no prerequisites.</summary>
    public PinModel(
        string instanceId,
        string playableId,
        LocId displayName,
        PinRuleModel[] rules,
        bool requiresProximity,
        Coordinate location,
        bool hasLifeTime,
        float lifeTime,
        DateTime creationTime,
        DateTime expiryDate,
        bool isLocalPin,
        float localPinImportanceScore
    )
    {
        (InstanceId, PlayableId, DisplayName, Rules, RequiresProximity, Location) = (
            instanceId,
            playableId,
            displayName,
            rules,
            requiresProximity,
            location
        );
        (HasLifeTime, LifeTime, CreationTime, ExpiryDate, IsLocalPin, LocalPinImportanceScore) = (
            hasLifeTime,
            lifeTime,
            creationTime,
            expiryDate,
            isLocalPin,
            localPinImportanceScore
        );
    }

    [JsonProperty("admin_console_display_name")]
    public string? KestrumName { get; set; }

    [JsonProperty("_id")]
    public string InstanceId { get; set; } = "";

    [JsonProperty("playable_id")]
    public string PlayableId { get; set; } = "";

    [JsonProperty("display_name")]
    public LocId DisplayName { get; set; }

    [JsonProperty("pin_rule_models")]
    [AllowDuplicate]
    public PinRuleModel[] Rules { get; set; } = [];

    [JsonProperty("requires_proximity")]
    public bool RequiresProximity { get; set; } = true;

    [JsonProperty("location")]
    public Coordinate Location { get; set; }

    /// <summary>
    /// True unless the JSON says otherwise, so a pin sent without this key is still held to its
    /// ExpiryDate.
    /// </summary>
    [JsonProperty("has_life_time")]
    public bool HasLifeTime { get; set; } = true;

    /// <summary>The whole lifetime, in seconds.</summary>
    [JsonProperty("life_time")]
    public float LifeTime { get; set; }

    [JsonProperty("createdAt")]
    public DateTime CreationTime { get; set; }

    [JsonProperty("expiry_date")]
    public DateTime ExpiryDate { get; set; }

    [JsonProperty("is_local_pin")]
    public bool IsLocalPin { get; set; }

    [JsonProperty("local_pin_importance_score")]
    public float LocalPinImportanceScore { get; set; } = 1;

    [JsonProperty("prerequisites")]
    [AllowDuplicate]
    public IMapPinPrereq[] Prerequisites { get; set; } = [];

    /// <summary>
    /// Blank ids count as missing, so a model fresh from the parameterless constructor is not valid
    /// until both are set.
    /// </summary>
    public bool IsValid => !string.IsNullOrWhiteSpace(InstanceId) && !string.IsNullOrWhiteSpace(PlayableId);

    /// <summary>
    /// Takes null so that a log line can be written even when no pin was found.
    /// </summary>
    public static string SafeGetDebugName(PinModel? model) =>
        model is null ? "null" : $"{model.KestrumName}_{model.InstanceId}";

    /// <summary>
    /// DateTime comparison ignores the kind of time, so utcNow and ExpiryDate must both be UTC.
    /// Without a lifetime the date is not looked at and the pin never expires.
    /// </summary>
    public bool IsExpired(DateTime utcNow) => HasLifeTime && utcNow > ExpiryDate;

    public bool IsNotExpired(DateTime utcNow) => !HasLifeTime || utcNow < ExpiryDate;

    public override string ToString() => DisplayName.ToString();
}

namespace Vexar.Core.Map;

/// <summary>One pin, as the game server sends it.</summary>
public sealed class PinModel
{
    [JsonProperty("admin_console_display_name")]
    public string? KestrumName { get; set; }

    [JsonProperty("_id")]
    public string InstanceId { get; set; } = "";
    public string PlayableId { get; set; } = "";
    public LocId DisplayName { get; set; }

    [JsonProperty("pin_rule_models")]
    [AllowDuplicate]
    public PinRuleModel[] Rules { get; set; } = [];
    public bool RequiresProximity { get; set; } = true;
    public Coordinate Location { get; set; }
    public bool HasLifeTime { get; set; } = true;

    /// <summary>The whole lifetime, in seconds.</summary>
    public float LifeTime { get; set; }

    [JsonProperty("createdAt")]
    public DateTime CreationTime { get; set; }
    public DateTime ExpiryDate { get; set; }
    public bool IsLocalPin { get; set; }
    public float LocalPinImportanceScore { get; set; } = 1;

    [AllowDuplicate]
    public IMapPinPrereq[] Prerequisites { get; set; } = [];

    public bool IsValid => !string.IsNullOrWhiteSpace(InstanceId) && !string.IsNullOrWhiteSpace(PlayableId);

    public static string SafeGetDebugName(PinModel? model) =>
        model is null ? "null" : $"{model.KestrumName}_{model.InstanceId}";

    public bool IsExpired(DateTime utcNow) => HasLifeTime && utcNow > ExpiryDate;

    public bool IsNotExpired(DateTime utcNow) => !HasLifeTime || utcNow < ExpiryDate;

    public override string ToString() => DisplayName.ToString();
}

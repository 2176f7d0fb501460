/*
 * Carries the name and place that a user shows to others; either may be missing from the JSON and
 * then stays null.
 */
namespace Vexar.Core.Content;

/// <summary>The public side of a user.</summary>
public class ProfileModel
{
    [JsonProperty("location")]
    public MongoCoordinate? Location { get; set; }

    [JsonProperty("display_name")]
    public string? DisplayName { get; set; }

    public override string ToString() => $"displayName: {DisplayName}, location: {Location}";
}

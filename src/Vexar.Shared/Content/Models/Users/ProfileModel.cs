namespace Vexar.Core.Content;

/// <summary>The public side of a user.</summary>
public sealed class ProfileModel
{
    public MongoCoordinate? Location { get; set; }
    public string? DisplayName { get; set; }

    public override string ToString() => $"displayName: {DisplayName}, location: {Location}";
}

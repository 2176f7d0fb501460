namespace Vexar.Core.Content;

/// <summary>The user document of the login and registration replies.</summary>
public sealed class UserModel
{
    [JsonProperty("_id")]
    public OId<UserModel> Id { get; set; }
    public string? Email { get; set; }
    public string? LogicSocketId { get; set; }
    public AccessToken AccessToken { get; set; }
    public UserRole[] Roles { get; set; } = [];
    public ProfileModel? Profile { get; set; }
    public CharacterModel[]? Characters;

    public Option<CharacterModel> TryGetCharacterM() => TryGetCharacterM(0);

    public Option<CharacterModel> TryGetCharacterM(int index) =>
        Characters?.ElementAtOrDefault(index) is { } character ? character.Some() : default;

    public override string ToString() => $"{Profile?.DisplayName}@{Id}";
}

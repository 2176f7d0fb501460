/*
 * Carries a user's identity, access token, roles and characters as read from JSON;
 * TryGetCharacterM takes one character out of the array as an option.
 */
namespace Vexar.Core.Content;

/// <summary>The user document of the login and registration replies.</summary>
public class UserModel
{
    [JsonProperty("_id")]
    public OId<UserModel> Id { get; set; }

    [JsonProperty("email")]
    public string? Email { get; set; }

    [JsonProperty("logic_socket_id")]
    public string? LogicSocketId { get; set; }

    [JsonProperty("access_token")]
    public AccessToken AccessToken { get; set; }

    [JsonProperty("roles")]
    public UserRole[] Roles { get; set; } = [];

    [JsonProperty("profile")]
    public ProfileModel? Profile { get; set; }

    [JsonProperty("characters")]
    public CharacterModel[]? Characters;

    public Option<CharacterModel> TryGetCharacterM() => TryGetCharacterM(0);

    /// <summary>
    /// A null array, an index outside it and a null element all give an empty option: with two
    /// characters, index 1 gives the second and index 2 gives none.
    /// </summary>
    public Option<CharacterModel> TryGetCharacterM(int index) =>
        Characters?.ElementAtOrDefault(index) is { } character ? character.Some() : default;

    public override string ToString() => $"{Profile?.DisplayName}@{Id}";
}

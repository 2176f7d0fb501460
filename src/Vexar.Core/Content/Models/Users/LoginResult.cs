namespace Vexar.Core.Content;

/// <summary>Who logged in, and the character they play.</summary>
public readonly record struct LoginResult(UserModel User, CharacterModel CharacterModel)
{
    public readonly UserModel User = User;
    public readonly CharacterModel CharacterModel = CharacterModel;
}

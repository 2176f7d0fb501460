/*
 * Asks for a page of ranked characters or one character's rank, each answered through the request
 * passed in; LeaderboardApiService answers both with a failure before the call returns.
 */
namespace Vexar.Core.Character;

/// <summary>Reads the leaderboards.</summary>
[ResolvableAsStatic]
public interface ILeaderboardApi
{
    void PullLeaderboardPage(
        OId<CharacterModel> characterId,
        LeaderboardType leaderboardType,
        int pageNumber,
        int pageSize,
        OId<UserModel> userModel,
        IFailableRequest<LeaderboardNodeModel[]> request
    );
    void GetCharacterRank(
        OId<CharacterModel> characterId,
        LeaderboardType leaderboardType,
        OId<UserModel> userId,
        IFailableRequest<int> request
    );
}

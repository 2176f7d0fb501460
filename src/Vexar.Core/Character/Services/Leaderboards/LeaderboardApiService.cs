namespace Vexar.Core.Character;

/// <summary>Fails every call at once: the server keeps no leaderboards.</summary>
public sealed class LeaderboardApiService : ILeaderboardApi, ISystemHasInit
{
    // Held for the day the server keeps leaderboards; nothing is sent yet.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IHttp _http = null!;
#pragma warning restore CS0414

    public void SystemInit() => Resolve.Auto(this);

    public void PullLeaderboardPage(
        OId<CharacterModel> characterId,
        LeaderboardType leaderboardType,
        int pageNumber,
        int pageSize,
        OId<UserModel> userModel,
        IFailableRequest<LeaderboardNodeModel[]> request
    ) => request.Respond(new DummyFeatureException(GetType(), nameof(PullLeaderboardPage)));

    public void GetCharacterRank(
        OId<CharacterModel> characterId,
        LeaderboardType leaderboardType,
        OId<UserModel> userId,
        IFailableRequest<int> request
    ) => request.Respond(new DummyFeatureException(GetType(), nameof(GetCharacterRank)));
}

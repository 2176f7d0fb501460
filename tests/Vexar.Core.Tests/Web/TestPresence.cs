namespace Vexar.Core.Tests;

/// <summary>A presence that has a user when the test says so.</summary>
internal sealed class TestPresence : UserPresenceBase
{
    public void LogIn(string userId) =>
        CurrentLocalUser = Stub.Of<IUser>((nameof(IUser.UserId), new OId<UserModel>(userId)));

    public void LogOut() => CurrentLocalUser = null;
}

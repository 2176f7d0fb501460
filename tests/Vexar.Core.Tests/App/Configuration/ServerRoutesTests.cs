using System.Net.ServerSentEvents;

namespace Vexar.Core.Tests;

// The game and its server share these names, so a name changed here changes both at once and no call of this build
// fails; a build of either from before the change would miss the other. They are held as they stand, odd spellings and
// all.
public sealed class ServerRoutesTests
{
    [Fact]
    public void EachCallGoesToItsOwnPathWithoutALeadingSlash()
    {
        Assert.Equal(
            [
                "auth/token/refresh",
                "auth/login/email",
                "auth/register/email",
                "auth/login/apple",
                "auth/register/apple",
                "auth/login/google",
                "auth/register/google",
                "content",
                "content/playables",
                "game/outcomes",
                "game/playables",
                "game/playables/pins",
                "game/outcomes",
                "game/playables",
                "game/promo/claim",
                "game/store",
                "game/store",
                "game/craft/table",
                "game/user",
                "game/users/send_password_recovery_email",
                "game/characters",
                "game/characters",
                "data/2.5/weather",
                "rerariri/registry",
            ],
            [
                AuthApi.LoginWithToken,
                AuthApi.LoginWithEmail,
                AuthApi.RegisterWithEmail,
                AuthApi.LoginWithApple,
                AuthApi.RegisterWithApple,
                AuthApi.LoginWithGoogle,
                AuthApi.RegisterWithGoogle,
                ContentApi.Content,
                ContentApi.DevPlayables,
                GameApi.Outcomes,
                GameApi.Playables,
                GameApi.DevPins,
                GameApi.DevOutcomes,
                GameApi.DevPlayables,
                GameApi.PromoClaim,
                GameApi.Store,
                GameApi.DevStore,
                GameApi.CraftAtTable,
                GameApi.User,
                GameApi.RecoveryEmail,
                GameApi.Characters,
                GameApi.DevCharacters,
                OpenWeatherApi.Weather,
                ReraririApi.ReraririRegistry,
            ]
        );
    }

    // Each stream is named by the push server and its path, carries its own payload, and asks for the token or not.
    [Fact]
    public void EachPushStreamHasItsServerPathPayloadAndTokenRule()
    {
        (Type, string, string, bool, bool)[] streams =
        [
            Row(ReraririApi.ReraririTransmission),
            Row(ReraririApi.ForceLogout),
            Row(ReraririApi.VexarNotification),
            Row(ReraririApi.FriendRequestRecieved),
            Row(ReraririApi.FriendRequestAccepted),
            Row(ReraririApi.FriendRemoved),
            Row(ReraririApi.FriendOnline),
        ];

        Assert.Equal(
            [
                (typeof(SseItem<string>), "rerariri", "rerariri/transmission", true, false),
                (typeof(string), "rerariri", "impulser/sse/force_logout", true, false),
                (typeof(VexarNotificationFromServerModel), "rerariri", "impulser/sse/notification", false, false),
                (typeof(AssociateModel), "rerariri", "friend_request_recieved", true, false),
                (typeof(AssociateModel), "rerariri", "friend_request_accepted", true, false),
                (typeof(string), "rerariri", "friend_removed", true, false),
                (typeof(OnlineMarkerModel), "rerariri", "friend_online", true, false),
            ],
            streams
        );
        Assert.Equal("rerariri", ReraririApi.ReraririWebEventServer);
        // The identifier tells the streams apart, and is the same for the same server and path.
        int[] ids =
        [
            ReraririApi.ReraririTransmission.IdVal,
            ReraririApi.ForceLogout.IdVal,
            ReraririApi.VexarNotification.IdVal,
            ReraririApi.FriendRequestRecieved.IdVal,
            ReraririApi.FriendRequestAccepted.IdVal,
            ReraririApi.FriendRemoved.IdVal,
            ReraririApi.FriendOnline.IdVal,
        ];
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(
            ReraririApi.FriendOnline.IdVal,
            new WebEventId<OnlineMarkerModel>("rerariri", "friend_online", false, true).IdVal
        );
    }

    private static (Type, string, string, bool, bool) Row<T>(WebEventId<T> id) =>
        (typeof(T), id.Server, id.Func, id.RequiresAuthToken, id.ForceSuppressLogs);
}

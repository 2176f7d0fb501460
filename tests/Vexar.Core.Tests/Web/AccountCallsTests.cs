/*
 * Checks what the account calls put on the wire: the method, address and body of logins and
 * registrations, the clock offset they carry, and the requests for deletion and password recovery.
 * Each test makes its calls first and then compares what Server.Calls recorded, so expected
 * entries pair with calls by position. Logins go through Ask, while deletion and recovery are
 * handed requests of their own and their answers are read after Host.Step.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class AccountCallsTests : WebTest
{
    private readonly DeleteUserApiService _delete;
    private readonly PasswordRecoveryApiService _recovery;

    public AccountCallsTests()
        : this(new DeleteUserApiService(), new PasswordRecoveryApiService()) { }

    /// <summary>
    /// The same two instances must reach both the base and the fields, and a base initializer
    /// cannot read instance fields, so they come in as parameters.
    /// </summary>
    private AccountCallsTests(DeleteUserApiService delete, PasswordRecoveryApiService recovery)
        : base(delete, recovery) => (_delete, _recovery) = (delete, recovery);

    // The server reads each body by its member names, and the order is the one it has always been sent in.
    [Fact]
    public void EachWayInSendsItsOwnBodyToItsOwnAddress()
    {
        var apple = new AppleAuthCred("a@b.c", "apple-1", "apple-proof");
        var google = new GoogleAuthCred("a@b.c", "g1", "google-proof");
        Ask<LoginResult>(r => Login.LogInWithEmail(new LoginCredentials("a@b.c", "pw"), "1.0", r));
        Ask<LoginResult>(r => Login.RegisterAccountWithEmail(new("ada", "a@b.c", "pw"), "1.0", r));
        Ask<LoginResult>(r => Login.RegisterAccountWithAppleAuth(apple, "1.0", r));
        Ask<LoginResult>(r => Login.LogInWithGoogleAuth(google, "1.0", r));

        // Member names are compared in the order they stand in the JSON; their values are not.
        Assert.Equal(
            [
                "POST /auth/login/email email password utc_offset_in_minutes client_version",
                "POST /auth/register/email username password email utc_offset_in_minutes client_version",
                "POST /auth/register/apple apple_id identity_token email utc_offset_in_minutes client_version",
                "POST /auth/login/google email user_id identity_token utc_offset_in_minutes client_version",
            ],
            Server.Calls.Select(call =>
                string.Join(' ', [call.Line, .. JObject.Parse(call.Body).Properties().Select(member => member.Name)])
            )
        );
    }

    // The offset is the device's local time less the time in Greenwich, in minutes and as a fraction-bearing number.
    [Theory]
    [InlineData(-300)]
    [InlineData(345)]
    public void A_login_tells_the_devices_offset_from_Greenwich_in_minutes(int minutes)
    {
        // The clock is static and shared, so the finally puts it back even when the call throws.
        var clock = WallClock.Source;
        WallClock.Source = new ZonedClock(TimeSpan.FromMinutes(minutes));
        try
        {
            Ask<LoginResult>(r => Login.LogInWithEmail(new LoginCredentials("a@b.c", "pw"), "1.0", r));
        }
        finally
        {
            WallClock.Source = clock;
        }

        var offset = JObject.Parse(Server.Calls.Single().Body)["utc_offset_in_minutes"]!;
        // The type is checked too: Json.NET reads -300 as an Integer and only -300.0 as a Float.
        Assert.Equal((JTokenType.Float, (double)minutes), (offset.Type, (double)offset));
    }

    private sealed class ZonedClock(TimeSpan offset) : TimeProvider
    {
        /// <summary>
        /// With no daylight rules, the offset is the same on whatever date the test runs.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("device", offset, "device", "device");
    }

    [Fact]
    public void AnAccountIsDeletedAndARecoveryMailAskedForOnTheGameService()
    {
        var answers = new List<object?>();
        _delete.DeleteUser(new("abc"), new FailableRequest(() => answers.Add("deleted"), answers.Add));
        _recovery.SendPasswordRecoveryEmail("a+b&c@d.e", new FailableRequest(() => answers.Add("sent"), answers.Add));
        Host.Step(4);

        Assert.Equal(["deleted", "sent"], answers);
        // Left unescaped, the & would end the email parameter early.
        Assert.Equal(
            [
                ("DELETE /game/user/abc/", ""),
                ("GET /game/users/send_password_recovery_email?email=a%2Bb%26c%40d.e", ""),
            ],
            Server.Calls.Select(call => (call.Line, call.Body))
        );
    }
}

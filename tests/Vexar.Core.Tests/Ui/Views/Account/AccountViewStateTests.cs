namespace Vexar.Core.Tests;

// What each account screen knows of itself while it is open is read from outside as plain fields, in this order, and
// written by the screen as the player types and waits.
public sealed class AccountViewStateTests
{
    public static TheoryData<Type, string[]> Screens =>
        new()
        {
            {
                typeof(IntroLoginViewController),
                ["HasEditedUsername", "HasEditedPassword", "IsBusy", "HasValidCredentials", "IsLoggingIn"]
            },
            {
                typeof(IntroCreateAccountCredentialsViewController),
                ["IsBusy", "HasValidEmail", "HasValidPassword", "HasValidPasswordConfirm"]
            },
            { typeof(IntroForgotPasswordViewController), ["IsBusy", "HasValidEmail"] },
            { typeof(PopUpImmigrationFormViewController), ["TimeSinceLast", "CurrentPhase"] },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreensRunningStateIsItsOpenFieldsInOrder(Type screen, string[] state) =>
        Assert.Equal(
            state.Select(name => (name, false)),
            OpenFields.Of(screen).Where(field => state.Contains(field.Name))
        );
}

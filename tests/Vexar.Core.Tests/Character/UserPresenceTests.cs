namespace Vexar.Core.Tests;

public sealed class UserPresenceTests : CharacterTest
{
    private static CharacterModel Document() =>
        new()
        {
            Id = new("d"),
            Level = 1,
            Mannequin = new()
            {
                Slots = [.. MannequinSlots.All.Select(slot => new CharacterMannequinSlotModel { SlotType = slot.Id })],
            },
        };

    // A new login first says that nobody is there, then who the roles are, then who plays; a logout leaves the roles,
    // and the device answers for them until the next login.
    [Fact]
    public void A_login_clears_then_tells_roles_user_and_character_in_turn_and_a_logout_keeps_the_roles()
    {
        List<string> told = [];
        Presence.OnCleared.Subscribe(() => told.Add("cleared"));
        Presence.OnUserChanged.Subscribe(user => told.Add(user.HasVal ? "user" : "no user"));
        Presence.OnCharacterChanged.Subscribe(character => told.Add(character.HasVal ? "character" : "no character"));
        Presence.OnRolesChanged.Subscribe(roles => told.Add($"roles {roles.ToGroceryList()}"));

        Presence.SetUserAndInitCharacter(new UserBlock(new() { Roles = [UserRole.Tester] }), Document());
        Assert.Equal(["cleared", "no user", "no character", "roles Tester", "user", "character"], told);
        Assert.Equal(new("d"), Presence.CharacterId);

        Presence.ClearUser();
        Assert.Equal(["cleared", "no user", "no character"], told[6..]);
        Assert.Equal((false, true, true), (Presence.HasUser, Presence.IsTester, Presence.HasUserRole(UserRole.Tester)));
    }

    // A kept list with a number that is no role is dropped whole, and quietly.
    [Theory]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new[] { 3, 7 }, false)]
    public void Before_any_login_the_roles_are_those_the_device_kept(int[] kept, bool isTester)
    {
        Device.Set(StorageKey.LastUserRoles, kept);
        var fresh = new UserPresenceSystem();
        fresh.SystemInit();

        Assert.Equal((isTester, isTester), (fresh.IsTester, fresh.HasUserRole(UserRole.Tester)));
        Assert.Equal(isTester ? [UserRole.Tester] : [], fresh.CachedRoles);
        Assert.Empty(Host.Errors);
    }

    // The login's roles are kept on the device for the next start.
    [Fact]
    public void A_login_keeps_its_roles_on_the_device()
    {
        Presence.SetUserAndInitCharacter(new UserBlock(new() { Roles = [UserRole.Dev, UserRole.Tester] }), Document());

        Assert.Equal([2, 3], Device.Get(StorageKey.LastUserRoles, []));
    }
}

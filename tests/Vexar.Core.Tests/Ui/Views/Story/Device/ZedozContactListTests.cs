/*
 * Checks that a contact's letter is its name's first character, case kept, and its number that
 * character times 65537: 'A' is 65, giving 0x410041.
 */
namespace Vexar.Core.Tests;

/// <summary>The device's contact list: its letters and their headings.</summary>
public sealed class ZedozContactListTests
{
    [Theory]
    [InlineData("Ada", "A", 'A' * 65537)]
    [InlineData("ada", "a", 'a' * 65537)]
    [InlineData("", " ", 0)]
    public void ALettersNumberIsItsFirstCharacterInBothHalves(string name, string letter, int id)
    {
        Assert.Equal(letter, ZedozContactsViewController.GetContactLetter(name));
        Assert.Equal(id, ZedozContactsViewController.GetContactLetterId(name));
    }
}

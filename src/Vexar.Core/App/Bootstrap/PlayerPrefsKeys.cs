/*
 * Ties each remembered value's stored name to its type; a changed string would leave what players
 * have already saved under the old name unread, as if never set.
 */
namespace Vexar.Core.App;

/// <summary>What start-up remembers about its last check for new assets.</summary>
public static class PlayerPrefsKeys
{
    public static readonly PlayerPrefsKey<bool> HasDownloadedContentSuccessfullyBefore = new(
        "has_downloaded_content_successfully_before"
    );
    public static readonly PlayerPrefsKey<bool> NewAddressableContentExists = new("new_addressable_content_exists");
    public static readonly PlayerPrefsKeyStr LastCatalogueCheckBuild = new("last_catalogue_check_build");
    public static readonly PlayerPrefsKey<DateTime> LastCatalogueCheckDate = new("last_catalogue_check_date");
}

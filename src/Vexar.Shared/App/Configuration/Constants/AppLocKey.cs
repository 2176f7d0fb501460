/*
 * Names the keys of the general interface texts, from alerts and account creation to quests,
 * settings and map pins, and builds lists of numbered keys for messages that come in several
 * wordings. Single texts are constants. The lists are static fields filled once, when the type is
 * initialised: Variants makes the string keys from a stem and a count, and ToEngineLocKey turns
 * that array into the LocId array declared after it.
 */
namespace Vexar.Core.App;

/// <summary>The keys of the interface texts.</summary>
public static partial class AppLocKey
{
    /// <summary>
    /// The names say AdPlayer where the keys say ad_service. The two duplicate keys sit below
    /// error, while not_initialized stands directly below ad_service.
    /// </summary>
    public const string AdPlayerNotInitialized = "ad_service/not_initialized";
    public const string AdPlayerDuplicateLoad = "ad_service/error/duplicate_load";
    public const string AdPlayerDuplicatePlay = "ad_service/error/duplicate_play";

    /// <summary>
    /// Alert titles and alert messages are separate keys, so a title can be combined with different
    /// messages. The general error wordings are not constants but the numbered list
    /// Alert_ErrorMessages.
    /// </summary>
    public const string Alert_ClientSuccess_Title = "alert/client_success/title";
    public const string Alert_ClientFail_Title = "alert/client_fail/title";
    public const string Alert_Attention_Title = "alert/attention/title";
    public const string Alert_ForceLogout_Message = "alert/force_logout/message";
    public const string Alert_BadConnection_Message = "alert/bad_connection/message";

    public const string Ascension_AllocateVertex = "ascension/allocate_vertex";
    public const string Ascension_DeallocateVertex = "ascension/deallocate_vertex";

    public const string Zedoz_Title = "zedoz/title";
    public const string Zedoz_DefaultContactName = "zedoz/default_contact_name";
    public const string Zedoz_NewMessageSeperator = "zedoz/new_messages_seperator";
    public const string Zedoz_AutomatedResponse = "zedoz/automated_response";
    public const string Zedoz_ContactUnavailable = "zedoz/contact_unavailable";

    public const string Common_AreYouSureTitle = "common/are_you_sure_title";
    public const string Common_Yes = "common/yes";
    public const string Common_No = "common/no";
    public const string Common_Confirm = "common/confirm";
    public const string Common_TapToContinue = "common/tap_to_continue";

    public const string Customization_Slider_Title = "customization/slider/title";
    /// <summary>
    /// This is the key of the slider's label, not the slider's id. BodyCustomization gives the id
    /// separately, and the two can differ: the label upper_muscle belongs to the id muscle_upper.
    /// </summary>
    public const string Customization_Slider_Boobs = "customization/slider/boobs";
    public const string Customization_Slider_Hips = "customization/slider/hips";
    public const string Customization_Slider_UpperMuscle = "customization/slider/upper_muscle";
    public const string Customization_Slider_LowerMuscle = "customization/slider/lower_muscle";
    public const string Customization_Slider_UpperFat = "customization/slider/upper_fat";
    public const string Customization_Slider_MiddleFat = "customization/slider/middle_fat";
    public const string Customization_Slider_LowerFat = "customization/slider/lower_fat";
    public const string Customization_Color_Title = "customization/color/title";
    public const string Customization_Color_Epidermis = "customization/color/epidermis";
    public const string Customization_Color_Dermis = "customization/color/dermis";

    public const string Contacts_Title = "contacts/title";

    public const string CreateAccount_Success = "create_account/success";
    public const string CreateAccount_NameTooShort = "create_account/username_too_short";
    public const string CreateAccount_EmailInvalid = "create_account/email_invalid";
    /// <summary>
    /// The password can be missing or too short, and its confirmation can be missing or different,
    /// so these two fields need four keys between them.
    /// </summary>
    public const string CreateAccount_PasswordMissing = "create_account/password_missing";
    public const string CreateAccount_PasswordShort = "create_account/password_short";
    public const string CreateAccount_PasswordConfirmationMissing = "create_account/password_confirmation_missing";
    public const string CreateAccount_PasswordConfirmationDoesNotMatch =
        "create_account/password_confirmation_does_not_match";

    public const string ForgotPassword_EmailSent = "forgot_password/email_sent";

    public const string Leaderboard_Title = "leaderboard/title";

    public const string Location_Error_NotEnabled = "location/error/not_enabled";
    public const string Location_Error_RedundantInit = "location/error/redundant_init";

    public const string Map_Title = "map/title";
    public const string Map_Error_PullInvalid = "map/error/pull_invalid";
    public const string Map_Error_PullFail = "map/error/pull_fail";

    public const string Messages_Title = "messages/title";

    public const string Music_NewTrack = "music/new_track";
    public const string Music_ResumingTrack = "music/resuming_track";

    /// <summary>
    /// Items have one key for a single item and another for several, both when bought and when
    /// given as a reward. Currency and experience have one key each per event, whatever the amount.
    /// </summary>
    public const string Notification_PurchasedItemOne = "notification/purchased_item_one";
    public const string Notification_PurchasedItemMultiple = "notification/purchased_item_multiple";
    public const string Notification_PurchasedCurrency = "notification/purchased_currency";
    public const string Notification_RewardItemOne = "notification/reward_item_one";
    public const string Notification_RewardItemMultiple = "notification/reward_item_multiple";
    public const string Notification_RewardCurrency = "notification/reward_currency";
    public const string Notification_XpGain = "notification/xp_gain";

    public const string Quests_Title = "quests/title";
    public const string Quests_CompleteSuccess = "quests/complete_success";
    public const string Quests_StatusComplete = "quests/status_complete";
    public const string Quests_StatusInProgress = "quests/status_in_progress";
    public const string Quests_StatusNotStarted = "quests/status_not_started";
    public const string Quests_Achievements = "quests/achievements";
    public const string Quests_Standard = "quests/standard";
    public const string Quests_Records = "quests/records";

    public const string Settings_Title = "settings/title";
    public const string Settings_Dev_SpawnPin = "settings/dev/spawn_pin";
    public const string Settings_Dev_CheatItem = "settings/dev/cheat_item";
    public const string Settings_TestCombat_Title = "settings/test_combat/title";
    public const string Settings_TestCombat_LocalPawnOverride = "settings/test_combat/local_pawn_override";
    public const string Settings_Mutators_Select = "settings/mutators/select";

    /// <summary>
    /// A denied request and one that timed out have their own texts; this one is left for a failure
    /// that is neither.
    /// </summary>
    public const string Permission_Error_Unknown = "permission/error/unknown";
    public const string Permission_Error_Timeout = "permission/error/timeout";
    public const string Permission_Error_RequestDenied = "permission/error/request_denied";

    public const string Pin_Interact = "pin/interact";
    public const string Pin_Danger = "pin/danger";
    public const string Pin_DangerExtreme = "pin/danger_extreme";

    public const string Profile_Title = "profile/title";

    /// <summary>
    /// Holds alert/error_message_0 to alert/error_message_4. A larger count needs a text for each
    /// new number. The readonly keyword fixes the reference and not the elements, so code that
    /// writes to an element changes it for every user of the array.
    /// </summary>
    public static readonly string[] Alert_ErrorMessages = Variants("alert/error_message", 5);
    /// <summary>
    /// Static fields are initialised in the order in which they are written, so the string array
    /// must stay above this line; the other way round, ToEngineLocKey would be handed null. The
    /// same holds for each _Loc field below.
    /// </summary>
    public static readonly LocId[] Alert_ErrorMessages_Loc = Alert_ErrorMessages.ToEngineLocKey();
    /// <summary>
    /// Numbering starts at 0, so ten variants end at combat/victory/message_9. An eleventh would be
    /// message_10, as numbers are not padded with zeros.
    /// </summary>
    public static readonly string[] Combat_Victory_Messages = Variants("combat/victory/message", 10);
    public static readonly LocId[] Combat_Victory_Messages_Loc = Combat_Victory_Messages.ToEngineLocKey();
    public static readonly string[] Combat_Defeat_Messages = Variants("combat/defeat/message", 5);
    public static readonly LocId[] Combat_Defeat_Messages_Loc = Combat_Defeat_Messages.ToEngineLocKey();
    /// <summary>
    /// Only three variants, _0 to _2, where victory has ten and defeat five. Code that picks one
    /// should go by the array's length and not by a fixed number.
    /// </summary>
    public static readonly string[] Combat_Flee_Messages = Variants("combat/flee/message", 3);
    public static readonly LocId[] Combat_Flee_Messages_Loc = Combat_Flee_Messages.ToEngineLocKey();
    public static readonly string[] CombatEffect_Gluttony_YumMessages = Variants(
        "combat_effect/gluttony/yum_message",
        5
    );
    /// <summary>
    /// The name has no underscore between Gluttony and Yum, unlike the string array it is made
    /// from.
    /// </summary>
    public static readonly LocId[] CombatEffect_GluttonyYumMessages_Loc =
        CombatEffect_Gluttony_YumMessages.ToEngineLocKey();
    public static readonly string[] CombatEffect_Gluttony_OvereatMessages = Variants(
        "combat_effect/gluttony/overeat_message",
        5
    );
    public static readonly LocId[] CombatEffect_Gluttony_OvereatMessages_Loc =
        CombatEffect_Gluttony_OvereatMessages.ToEngineLocKey();

    /// <summary>
    /// Adds an underscore and each number from 0 to count - 1 to the stem: "combat/flee/message"
    /// with 3 gives combat/flee/message_0, _1 and _2. A count of 0 gives an empty array. A negative
    /// count makes Enumerable.Range throw, and since the calls come from static fields, that would
    /// show up as a TypeInitializationException on the use of a list.
    /// </summary>
    private static string[] Variants(string stem, int count) =>
        [.. Enumerable.Range(0, count).Select(index => $"{stem}_{index}")];
}

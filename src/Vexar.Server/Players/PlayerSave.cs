using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>All that is stored about one player: the character that the game sees, and the server's own bookkeeping.</summary>
internal sealed class PlayerSave
{
    /// <summary>Of the document's form. A document from before there were versions has none, and reads as 0.</summary>
    public int Version { get; set; }

    [JsonRequired]
    public CharacterModel Character { get; set; } = new();

    /// <summary>
    /// Where the server last held the player to be, as of <see cref="LocatedAt"/>: where the game said, or as far
    /// towards it as the player could have gone (see <see cref="Travel"/>).
    /// </summary>
    public Place? Location { get; set; }

    /// <summary>When the player was at <see cref="Location"/>; none for a place stored before the server kept the time.</summary>
    public DateTime? LocatedAt { get; set; }

    /// <summary>Where the game last said the player was, while it lies farther than the player could have gone then.</summary>
    public Place? Heading { get; set; }
    public double UtcOffsetInMinutes { get; set; }

    /// <summary>
    /// How far the falls told in the player's battles have taken the server's clock, a second each, from no sooner than
    /// each fight's opening; none before the first.
    /// </summary>
    public DateTime? FallenUntil { get; set; }
    public List<SavedPin> Pins { get; set; } = [];
    public List<SavedSession> Sessions { get; set; } = [];
    public ByNumber<PurchaseTally> Purchases { get; set; } = [];
    public HashSet<int> PromosClaimed { get; set; } = [];
    public HashSet<int> MailSent { get; set; } = [];

    /// <summary>What the server has counted towards each requirement of each quest in the log, by the quest's number.</summary>
    public ByNumber<int[]> QuestCounts { get; set; } = [];

    /// <summary>The last claim of each quest that has left the log, by the quest's number, so that it can be told again.</summary>
    public ByNumber<ClaimReceipt> QuestClaims { get; set; } = [];

    /// <summary>The claim of each mail that has been paid, by the mail's own id, so that it can be told again.</summary>
    public ByName<ClaimReceipt> MailClaims { get; set; } = [];

    /// <summary>What each outcome of a call on the Zedoz paid, by the outcome's number: a call pays once.</summary>
    public ByNumber<OutcomeBundle> CallsPaid { get; set; } = [];

    /// <summary>Those of the first battle's choices that have been paid: each is paid once, however often it is played.</summary>
    public HashSet<int> FirstChoices { get; set; } = [];

    /// <summary>
    /// The playables that outcomes paid to the character lead on to, such as a level's purse, by number, with how many
    /// sessions of each it may still open.
    /// </summary>
    public ByNumber<int> LinkedPlayables { get; set; } = [];

    /// <summary>
    /// What the loot of battles opened without a pin has paid, by what let them open: the first battle once for the
    /// character, a quest's battle once for each time that the quest is in the log. A battle played again under the same
    /// grant pays nothing more.
    /// </summary>
    public ByName<ByNumber<int>> LootPaid { get; set; } = [];

    /// <summary>
    /// The grants of <see cref="LootPaid"/> whose deed has been counted towards the quests: the win of a battle, or the
    /// visit of a person. Each counts once for its grant, as its loot is paid once.
    /// </summary>
    public HashSet<string> GrantsCounted { get; set; } = [];

    /// <summary>How often each of the player's dice has been picked up.</summary>
    public Dictionary<string, int> Rolls { get; set; } = [];
}

/// <summary>A claim that was paid: the token that the game sent with it, and the reward that it was given.</summary>
internal sealed class ClaimReceipt
{
    public string Token { get; set; } = "";
    public OutcomeBundle Outcome { get; set; } = new();
}

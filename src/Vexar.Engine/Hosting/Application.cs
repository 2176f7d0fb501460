namespace Vexar.Engine;

/// <summary>Facts about the running program, and the way to end it.</summary>
public static class Application
{
    private const int DefaultFrameRate = 60;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised when the host stops, while every object still exists.</summary>
    public static event Action? Quitting;

    /// <summary>Raised by <see cref="OpenAddress"/>. The window hands the address to the desktop.</summary>
    public static event Action<Uri>? AddressOpened;

    public static PlatformKind Platform { get; set; }

    /// <summary>Frames a second when running in real time; zero or less means no limit.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>The window sets this; behaviours hear of a change inside the assignment.</summary>
    public static bool HasFocus
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            BehaviourSchedule.Broadcast(BehaviourCall.FocusChanged);
            Guard.Run(value, FocusChanged);
        }
    } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// The memory that the program may use, in megabytes: the machine's, unless a host that stands for a device of its own
    /// has set it.
    /// </summary>
    public static int SystemMemoryMegabytes
    {
        get => field > 0 ? field : (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        set;
    }

    /// <summary>Asks the host to stop once this frame is over.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web or mail address. Any other kind could start a program, and is refused.</summary>
    public static void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            Guard.Run(uri, AddressOpened);
        else
            Log.Warning($"'{address}' is not a web address.");
    }

    internal static void AnnounceQuit()
    {
        IsQuitRequested = true;
        BehaviourSchedule.Broadcast(BehaviourCall.Quit);
        Guard.Run(Quitting);
    }

    internal static void Reset()
    {
        (FocusChanged, Quitting, AddressOpened) = (null, null, null);
        (Platform, TargetFrameRate, HasFocus, IsQuitRequested) = (PlatformKind.Desktop, DefaultFrameRate, true, false);
        SystemMemoryMegabytes = 0;
    }
}

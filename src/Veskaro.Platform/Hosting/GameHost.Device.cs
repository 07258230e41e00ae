using Veskaro.Platform.Device;

namespace Veskaro.Platform.Hosting;

public sealed partial class GameHost
{
    /// <summary>
    /// The device's wall clock (what <see cref="Clock.UtcNow"/> answers). Setting it pins the clock at
    /// that moment for the rest of the run, or until set again: a test moves the date forward or back.
    /// </summary>
    public DateTime UtcNow
    {
        get => Clock.UtcNow;
        set
        {
            RequireBoot();
            var pinned = DateTime.SpecifyKind(value, DateTimeKind.Utc);
            Application.State.UtcNow = () => pinned;
        }
    }

    /// <summary>Whether the device has a network now; setting it switches reachability for the rest of the run.</summary>
    public bool NetworkReachable
    {
        get => Application.State.NetworkReachable();
        set
        {
            RequireBoot();
            Application.State.NetworkReachable = value ? static () => true : static () => false;
        }
    }

    /// <summary>
    /// A fault on writes into the data folder from now on (the save file, the preferences, analytics);
    /// null heals it. See <see cref="Device.DataWriteFault"/>.
    /// </summary>
    public DataWriteFault? DataWriteFault
    {
        get => DataFolder.WriteFault;
        set
        {
            RequireBoot();
            DataFolder.WriteFault = value;
        }
    }
}

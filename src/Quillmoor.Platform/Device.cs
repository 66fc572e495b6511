using System.Globalization;

namespace Quillmoor.Platform;

/// <summary>What the game knows of the machine it runs on. The host provides one; each data folder counts as a device of its own.</summary>
public sealed class Device
{
    private const string IdKey = "DeviceId";

    public static Device Current => Runtime.Current.State<Device>();

    /// <summary>The game runs in the development environment, not on a player's device.</summary>
    public bool IsDevelopment { get; set; }

    /// <summary>Whether the game services can be signed in to here.</summary>
    public bool HasGameServices { get; set; } = true;

    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    public string Id
    {
        get
        {
            if (!Preferences.Has(IdKey))
                Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(IdKey);
        }
    }
}

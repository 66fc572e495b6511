namespace Quillmoor.Core;

/// <summary>The names under which this device's choices are stored.</summary>
public static class PreferenceKeys
{
    /// <summary>The save to load at the start.</summary>
    public const string DefaultBinary = "DefaultBinary";

    /// <summary>The names of the files that a start kept aside in place of a farm, until a later start has told of them too.</summary>
    public const string KeptAsideUntold = "KeptAsideUntold";

    /// <summary>The level whose level-up screen has been opened and not yet closed by the player; 0 for none.</summary>
    public const string LevelCardOwed = "LevelCardOwed";

    /// <summary>1 while the lessons have ended on the neighbour's farm and the player has not been home since.</summary>
    public const string HomecomingOwed = "HomecomingOwed";

    /// <summary>1 from the scene of the moving tip's level until the player has done its lesson or let it be.</summary>
    public const string MovingTipOwed = "MovingTipOwed";

    /// <summary>Followed by a pop-up's kind: what it last told the player before they closed it.</summary>
    public const string PopUpSeen = "PopUpSeen";

    /// <summary>Followed by a pop-up's kind: 1 while its news, held back at a start in the lessons or after a level-up, waits for a start.</summary>
    public const string PopUpHeldBack = "PopUpHeldBack";

    public const string CredentialsLinked = "CREDENTIALS_LINKED";
    public const string Quality = "Quality";
    public const string SkipTutorial = "SkipTutorial";
    public const string InstantTap = "InstantTap";
    public const string Language = "Language";
    public const string Volume = "Volume";
    public const string VolumeFX = "VolumeFX";
    public const string VolumeAmbient = "VolumeAmbient";
    public const string LastNotification = "lastNotification";

    // Left behind by the version with the older account layout.
    public const string CredType = "CredType";
    public const string AnonymCount = "AnonymCount";
    public const string AllowChangeToAnonymous = "AllowChangeToAnonymous";
}

namespace Corvane.Connection;

/// <summary>The ways of signing in that are linked on this device. A stored preference holds these numbers.</summary>
[Flags]
public enum CredentialType : byte
{
    NONE = 0,
    ANONYMOUS = 1,
    GOOGLE_PLAY = 2,
    FACEBOOK = 4,
}

namespace Quillmoor.Platform;

/// <summary>Links that carry a player's invite code. One that is opened before the game listens is kept until it does.</summary>
public sealed class InviteLinks
{
    public const string Prefix = "quillmoor://store?id=quillmoor&uid=";

    private readonly Queue<string> unheard = new();
    private Action<string>? listener;

    public static InviteLinks Current => Runtime.Current.State<InviteLinks>();

    public static string For(string inviteCode) => Prefix + Uri.EscapeDataString(inviteCode);

    /// <summary>Empty for a link that is no invitation.</summary>
    public static string CodeOf(string link) =>
        link.StartsWith(Prefix, StringComparison.Ordinal) ? Uri.UnescapeDataString(link[Prefix.Length..]) : "";

    public void Open(string link)
    {
        unheard.Enqueue(link);
        Listen(listener);
    }

    public void Listen(Action<string>? onLink)
    {
        listener = onLink;
        while (listener != null && unheard.TryDequeue(out var link))
        {
            listener(link);
        }
    }
}

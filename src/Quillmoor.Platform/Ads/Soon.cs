namespace Quillmoor.Platform;

/// <summary>Lets a stand-in answer in a later frame, as a network would.</summary>
internal static class Soon
{
    private const float Seconds = 0.05f;

    public static void Do(Action answer) => Runtime.Current.Tasks.Start(Routines.After(Seconds, answer));
}

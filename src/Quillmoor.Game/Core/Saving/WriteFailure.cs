namespace Quillmoor.Core;

/// <summary>Why a file could not be written, in the terms that a player can act on.</summary>
public static class WriteFailure
{
    // The error numbers behind an IOException: those of Linux and macOS, then the Windows codes as HRESULTs.
    private static readonly int[] DiskFullCodes = [28, 69, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] ReadOnlyCodes = [30, unchecked((int)0x80070013)];

    public enum Kind
    {
        Other,
        DiskFull,
        ReadOnly,
    }

    public static Kind Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => Kind.ReadOnly,
        IOException when DiskFullCodes.Contains(failure.HResult) => Kind.DiskFull,
        IOException when ReadOnlyCodes.Contains(failure.HResult) => Kind.ReadOnly,
        _ => Kind.Other,
    };
}

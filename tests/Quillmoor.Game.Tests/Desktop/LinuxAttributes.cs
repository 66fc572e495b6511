namespace Quillmoor.Game.Tests;

/// <summary>A test that needs an X server.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public override string? Skip => OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>A test that mounts a disk of its own.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public override string? Skip => ScratchDisk.CanMount ? null : "Needs Linux and the right to mount a file system.";
}

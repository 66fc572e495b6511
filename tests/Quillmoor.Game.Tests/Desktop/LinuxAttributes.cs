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

namespace Quillmoor.Core;

/// <summary>Something wrong with the content, and where a designer finds it.</summary>
public sealed record ContentFault(string File, string Entry, string Problem)
{
    public override string ToString() => $"{File}: {Entry}: {Problem}";
}

/// <summary>Thrown when a data file cannot be read at all.</summary>
public sealed class ContentException(ContentFault fault) : Exception(fault.ToString())
{
    public ContentFault Fault { get; } = fault;
}

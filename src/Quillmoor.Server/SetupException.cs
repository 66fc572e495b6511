namespace Quillmoor.Server;

/// <summary>The server cannot start as it was asked to; the message says why in one line, for the operator.</summary>
public sealed class SetupException(string message) : Exception(message);

/*
 * Collects a server's formatted log messages in memory, in one queue that the provider shares with
 * the writers it creates.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quillmoor.Cloud.Tests;

/// <summary>The lines of a server's log, as an operator reads them.</summary>
public sealed class LogLines : ILoggerProvider
{
    /// <summary>
    /// Concurrent, because a server may log from several threads at once. Lines exposes this same
    /// queue, so a reader sees later messages too.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Writer(lines);

    public void Dispose()
    {
    }

    private sealed class Writer(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));
    }
}

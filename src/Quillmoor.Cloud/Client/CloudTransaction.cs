/*
 * Changes a node by optimistic concurrency: Run reads it, and Continue handles that reply and the
 * reply to each offer. Offer runs the caller's step on the confirmed value and builds a
 * CompareAndSet that expects this value. A conflict leads to another offer based on the value in
 * its reply, until one is accepted, another error comes or the attempts run out.
 */
namespace Quillmoor.Cloud;

public enum TransactionStep
{
    Abort,
    Commit,
}

/// <summary>
/// The value that a transaction's step reads and may change or replace, in the forms of <see cref="CloudSnapshot.Value"/>.
/// </summary>
public sealed class TransactionData(object? value)
{
    public object? Value { get; set; } = value;
}

/// <summary>Reads a node, then offers the step's result on condition that the node is unchanged, until that holds.</summary>
internal sealed class CloudTransaction(
    CloudConnection connection, CloudReference node, Func<TransactionData, TransactionStep> step, bool awaitsOutcome)
{
    /// <summary>
    /// Counts offers, not the first read: a conflict on the 25th offer fails the task with
    /// Conflict.
    /// </summary>
    private const int MaxAttempts = 25;

    private readonly TaskCompletionSource<CloudSnapshot> result = new();
    /// <summary>
    /// Kept so that the read and all offers use the same sign-in, even if the user changes
    /// meanwhile.
    /// </summary>
    private readonly string? token = connection.Token;
    private int attempts;

    public Task<CloudSnapshot> Run()
    {
        connection.Send(() => new CloudRequest { Kind = RequestKind.Get, Token = token, Path = node.Path }, Continue);
        return result.Task;
    }

    private void Continue(CloudReply reply)
    {
        // Success with no attempts made answers the read; after that it means an offer was
        // accepted.
        if (reply.Error == CloudError.None && attempts > 0)
        {
            result.SetResult(new CloudSnapshot(node.Key, TreeJson.Parse(reply.Json)));
        }
        else if (reply.Error is CloudError.None or CloudError.Conflict && attempts++ < MaxAttempts)
        {
            // Exceptions from Offer return to Continue as a failed reply and end the transaction.
            connection.Send(() => Offer(reply.Json), Continue, timesOut: !awaitsOutcome);
        }
        else
        {
            result.SetException(new CloudException(reply.Error, reply.Detail));
        }
    }

    private CloudRequest Offer(string? confirmed)
    {
        var data = new TransactionData(Tree.ToPlain(TreeJson.Parse(confirmed)));
        TransactionStep decision;
        try
        {
            decision = step(data);
        }
        catch (Exception failure)
        {
            // Send catches only CloudException, so any other exception from the step must be
            // wrapped here.
            throw new CloudException(CloudError.Aborted, failure.Message);
        }
        if (decision == TransactionStep.Abort)
        {
            throw new CloudException(CloudError.Aborted);
        }
        var json = TreeJson.Text(TreeWrite.FromPlain(node.Path, data.Value).Value);
        return new CloudRequest
        {
            Kind = RequestKind.CompareAndSet, Token = token, Path = node.Path, Expected = confirmed,
            Writes = new() { [node.Path] = json }
        };
    }
}

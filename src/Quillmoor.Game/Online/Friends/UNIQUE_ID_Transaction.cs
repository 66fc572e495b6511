/*
 * Adds one to the shared counter's Id inside a database transaction, and restarts the game if the
 * transaction reports an error.
 */
namespace Quillmoor.Online;

/// <summary>Takes the next number of the counter that invite codes begin with.</summary>
public sealed class UNIQUE_ID_Transaction : TransactionBase, ITransaction
{
    public string GetPath() => CloudPaths.InviteCounter;

    public TransactionStep TransactionOp(TransactionData mutableData)
    {
        if (mutableData.Value is Dictionary<string, object?> counter)
        {
            // The cast unboxes, so Id has to be a boxed long; 41 becomes 42.
            counter["Id"] = (long)counter["Id"]! + 1;
        }
        return TransactionStep.Commit;
    }

    public override void ActionCallback_Error(string Error)
    {
        GameControl.control.iDebugNotificable?.AddDebugText($"Error RunTransaction: {Error}", LogDegubLevel.Error);
        QuillmoorGame.Restart();
    }
}

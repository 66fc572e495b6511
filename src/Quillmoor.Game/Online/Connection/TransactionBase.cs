namespace Quillmoor.Online;

/// <summary>A read-modify-write of one database node, run by <see cref="ConnectionManager.RunTransaction"/>.</summary>
public interface ITransaction
{
    /// <summary>
    /// For one that moves goods or coins: it never times out once its change is on the way, so a failure means that nothing changed.
    /// </summary>
    bool AwaitsOutcome => false;

    string GetPath();

    string GetName();

    /// <summary>May run several times, so it depends on nothing but the data it is given. An error inside it is an abort.</summary>
    TransactionStep TransactionOp(TransactionData mutableData);

    void ActionCallback_Success(CloudSnapshot snapshot);

    void ActionCallback_Error(string Error);

    StrTransResult GetResult();
}

/// <param name="dataSnapshot">The node as it was committed.</param>
public readonly record struct StrTransResult(bool isSuccess, CloudSnapshot? dataSnapshot, string ErrMsg);

/// <summary>Keeps a transaction's outcome for whoever started it.</summary>
public abstract class TransactionBase
{
    public StrTransResult strTransResult { get; private set; } = new(false, null, "Transaction unfinished");

    /// <summary>It failed on the way, so the cloud never ruled on it and the same change may be offered again.</summary>
    public bool WasLost { get; set; }

    public virtual string GetName() => GetType().Name;

    public virtual StrTransResult GetResult() => strTransResult;

    public virtual void ActionCallback_Success(CloudSnapshot snapshot) => strTransResult = new(true, snapshot, "");

    public virtual void ActionCallback_Error(string Error) => strTransResult = new(false, null, Error);
}

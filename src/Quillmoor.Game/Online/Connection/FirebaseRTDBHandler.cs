namespace Corvane.Connection;

/// <summary>The live database. While nobody is signed in there are no references and no tasks, and nothing is written.</summary>
public sealed class FirebaseRTDBHandler(FirebaseHandler owner) : AFirebaseModuleHandler(owner)
{
    public CloudReference? GetReference(string path) => FireHandler.Auth.IsConnected ? FireHandler.FirebaseApp.Database.Child(path) : null;

    /// <summary>Writes the values at their paths below <paramref name="path"/>, all or none.</summary>
    /// <returns>A task that never fails; its result says whether the update was applied.</returns>
    public Task<bool>? UpdateChildren(string path, IReadOnlyDictionary<string, object?> param)
    {
        if (GetReference(path) is not { } reference)
        {
            return null;
        }
        var call = $"FBupdate UpdateChildren({path},{CloudJson.Write(param)})";
        Journal.Info($"{call} -> Reference: {reference}");
        return Report(call, reference.UpdateAsync(param));
    }

    public Task? RemoveChildrenAsync(string path) => GetReference(path)?.RemoveAsync();

    /// <summary>Calls back only when the read succeeded; the snapshot may be empty.</summary>
    public IEnumerator<Wait> GetValueAsync(string path, Action<CloudSnapshot> actionCallback)
    {
        yield return Wait.NextFrame;
        if (GetReference(path)?.GetAsync() is not { } read)
        {
            yield break;
        }
        yield return Wait.For(read);
        if (read.IsCompletedSuccessfully)
        {
            actionCallback(read.Result);
        }
    }

    /// <summary>Whether a write went through; test users find the outcome in their log.</summary>
    internal static async Task<bool> Report(string call, Task write)
    {
        try
        {
            await write;
            ConnectionManager.LogForTestUser($"{call} COMPLETED SUCCESSFULLY!!!");
            return true;
        }
        catch (CloudException)
        {
            ConnectionManager.LogForTestUser($"{call} FAILED!!!");
            return false;
        }
    }
}

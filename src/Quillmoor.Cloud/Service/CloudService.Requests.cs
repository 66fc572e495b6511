using System.Text.Json;

namespace Quillmoor.Cloud;

// Every handler checks all that can refuse a request before it changes anything.
public sealed partial class CloudService
{
    private const int PasswordCost = 100;
    private const int BytesPerCost = 32 << 10;

    private static void Require(bool allowed)
    {
        if (!allowed)
        {
            throw new CloudException(CloudError.Denied);
        }
    }

    private static string FileRow(string? path) =>
        path?.Split('/', '.') is { Length: <= CloudPath.MaxDepth } parts && parts.All(CloudPath.IsSegment)
        && path.Length <= 4 * CloudPath.MaxSegmentLength
            ? $"file/{path}"
            : throw CloudException.Invalid("The file's path is malformed.");

    private static CloudReply ValueReply(object? value) => new() { Json = TreeJson.Text(value) };

    private void Answer(Batch batch, CloudSession session, CloudRequest request, Func<CloudReply?> handle)
    {
        CloudReply? reply;
        var coded = batch.Tree.Coded;
        try
        {
            // What a dropped session left in the queue would overtake the requests that were lost with it.
            reply = sessions.ContainsKey(session) ? handle() : null;
        }
        catch (CloudException failure)
        {
            reply = CloudReply.Failed(failure);
        }
        Charge(batch, session, CostOf(batch.Tree.Coded - coded));
        if (reply is not null)
        {
            reply.Id = request.Id;
            Send(batch, session, reply);
        }
    }

    private CloudReply? Handle(Batch batch, CloudSession session, CloudRequest request)
    {
        if (request.Kind == RequestKind.Unlisten)
        {
            // Never refused, since a listener left behind would cost more than this, but paid for like any request.
            Charge(batch, session, 1);
            subscriptions.Remove(session, request.Id);
            return null;
        }
        Admit(session, request);
        return request.Kind switch
        {
            RequestKind.FetchConfig => FetchConfig(),
            RequestKind.SignInDevice => new() { Account = accounts!.SignInDevice(request.Secret) },
            RequestKind.SignInOperator => new() { Account = accounts!.SignInOperator(request.Secret, session) },
            RequestKind.SignInCredential => new() { Account = accounts!.SignInCredential(request.Secret) },
            RequestKind.LinkCredential => new() { Account = accounts!.Link(request.Token, request.Secret) },
            RequestKind.ProviderCreate or RequestKind.ProviderSignIn => CheckPassword(batch, session, request),
            RequestKind.ProviderRefresh => new() { Account = accounts!.Refresh(request.Secret) },
            RequestKind.ProviderFriends => new() { Texts = accounts!.FriendsOf(request.Secret, batch.Tree) },
            RequestKind.Get => ValueReply(Read(batch, request)),
            RequestKind.Query => Query(batch, request),
            RequestKind.Listen => Listen(batch, session, request),
            RequestKind.Update or RequestKind.CompareAndSet => Write(batch, request),
            RequestKind.Upload => Upload(batch, request),
            RequestKind.Download => Download(batch, request),
            _ => throw CloudException.Invalid("Unknown request."),
        };
    }

    private void Admit(CloudSession session, CloudRequest request)
    {
        var refusal = request.JsonLength > CloudLimits.JsonBytes || TextLength(request) > CloudLimits.JsonBytes
            || request.Bytes?.Length > CloudLimits.FileBytes
            ? CloudError.TooLarge
            : CloudError.None;
        if (options.RequestsPerSecond is { } rate)
        {
            var cost = request.Kind is RequestKind.ProviderCreate or RequestKind.ProviderSignIn ? PasswordCost : UpFrontCost(request);
            if (refusal == CloudError.None && !session.TrySpend(cost, rate, options.Clock))
            {
                refusal = CloudError.TooManyRequests;
            }
            if (refusal != CloudError.None)
            {
                // Even a refused request costs its sender what it took to read.
                session.Charge(UpFrontCost(request) - 1, rate, options.Clock);
            }
        }
        if (refusal != CloudError.None)
        {
            throw new CloudException(refusal);
        }
    }

    /// <summary>Null for the operator, whom no rule binds.</summary>
    private AccessRules? RulesFor(Batch batch, CloudRequest request) =>
        accounts!.Identify(request.Token) is { } player
            ? new AccessRules(player, batch.Tree, path => store.Has(FileRow(path)), (id, record) => CompetitionCalendar.Calls(options, id, record))
            : null;

    private CloudReply FetchConfig()
    {
        try
        {
            return new CloudReply { Texts = options.Config() };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            options.Failed?.Invoke(failure);
            throw new CloudException(CloudError.Unreachable, "The configuration cannot be read.");
        }
    }

    private CloudReply? CheckPassword(Batch batch, CloudSession session, CloudRequest request)
    {
        var (hash, finish) = accounts!.BeginPassword(request, session);
        if (thread is null)
        {
            return new CloudReply { Account = finish(hash()) };
        }
        batch.Afterwards.Add(() => Task.Run(() =>
        {
            var hashed = hash();
            Post(later => Answer(later, session, request, () => new CloudReply { Account = finish(hashed) }));
        }));
        return null;
    }

    private object? Read(Batch batch, CloudRequest request)
    {
        var path = CloudPath.Split(request.Path);
        Require(RulesFor(batch, request)?.MayRead(path) ?? true);
        return batch.Tree.Get(path);
    }

    private CloudReply Query(Batch batch, CloudRequest request)
    {
        var path = CloudPath.Split(request.Path);
        var filter = request.Filter ?? throw CloudException.Invalid("A query needs a filter.");
        var isOperator = RulesFor(batch, request) is null;
        Require(isOperator || AccessRules.MayQuery(path, filter));
        return ValueReply(batch.Tree.Query(path, filter, isOperator ? int.MaxValue : CloudLimits.QueryResults));
    }

    private CloudReply Listen(Batch batch, CloudSession session, CloudRequest request)
    {
        var value = Read(batch, request);
        subscriptions.Add(session, request.Id, CloudPath.Split(request.Path), value);
        return ValueReply(value);
    }

    private CloudReply Write(Batch batch, CloudRequest request)
    {
        var rules = RulesFor(batch, request);
        var writes = (request.Writes ?? []).Select(write => TreeWrite.FromJson(write.Key, write.Value).Stamped(options.Clock)).ToList();
        var isConditional = request.Kind == RequestKind.CompareAndSet;
        if (!batch.Receipts.WasApplied(request))
        {
            var passed = batch.Receipts.WasPassed(request);
            if (isConditional && Read(batch, request) is var current && (passed || !Tree.Same(current, TreeJson.Parse(request.Expected))))
            {
                return new CloudReply { Error = CloudError.Conflict, Json = TreeJson.Text(current) };
            }
            Require(!passed);
            var permitted = rules is null ? writes : rules.Permitted(writes) ?? throw new CloudException(CloudError.Denied);
            foreach (var change in batch.Tree.Apply(permitted))
            {
                batch.Changes.Add(change);
                Tell(batch, change);
            }
            batch.Receipts.Add(request);
        }
        return ValueReply(isConditional && writes is [var committed] ? committed.Value : null);
    }

    private CloudReply Upload(Batch batch, CloudRequest request)
    {
        var row = FileRow(request.Path);
        Require(RulesFor(batch, request)?.MayUpload(request.Path!) ?? true);
        if (!batch.Receipts.WasApplied(request))
        {
            Require(!batch.Receipts.WasPassed(request));
            store.Put(row, request.Bytes ?? throw CloudException.Invalid("An upload needs bytes."));
            batch.Receipts.Add(request);
        }
        return new CloudReply();
    }

    private CloudReply Download(Batch batch, CloudRequest request)
    {
        var row = FileRow(request.Path);
        Require(RulesFor(batch, request)?.MayDownload(request.Path!) ?? true);
        return new CloudReply { Bytes = store.Get(row) ?? throw new CloudException(CloudError.NotFound) };
    }
}

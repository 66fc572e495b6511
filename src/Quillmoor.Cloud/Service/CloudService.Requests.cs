/*
 * Carries one request from its turn in a batch to its reply. Answer runs Handle, which charges the
 * request through Admit and then passes it to the handler for its kind. Handlers refuse by
 * throwing CloudException, which Answer turns into a reply, and a null result means that nothing
 * is sent for now. Writes go through the batch's tree, and the resulting changes are collected in
 * the batch and told to listeners, while uploaded files go straight to the store. Binds and
 * Vouches stand outside this path and run on any thread, so they read accounts with a volatile
 * read.
 */
using System.Text.Json;

namespace Quillmoor.Cloud;

// Every handler checks all that can refuse a request before it changes anything.
public sealed partial class CloudService
{
    /// <summary>
    /// Replaces the size-based price for the two password requests in Admit, so one attempt costs
    /// as much as a hundred small requests, whose price is 1.
    /// </summary>
    private const int PasswordCost = 100;
    /// <summary>
    /// File bytes are eight times cheaper than JSON, 32,768 to one unit of cost against 4,096: an
    /// upload of 1 MiB adds 32 to its price.
    /// </summary>
    private const int BytesPerCost = 32 << 10;

    private static void Require(bool allowed)
    {
        if (!allowed)
        {
            throw new CloudException(CloudError.Denied);
        }
    }

    /// <summary>
    /// Splits at dots as well as slashes, so "maps/a.png" is checked as the three segments maps, a
    /// and png, and the row becomes "file/maps/a.png". A null path fails the pattern and is refused
    /// like a malformed one.
    /// </summary>
    private static string FileRow(string? path) =>
        path?.Split('/', '.') is { Length: <= CloudPath.MaxDepth } parts && parts.All(CloudPath.IsSegment)
        && path.Length <= 4 * CloudPath.MaxSegmentLength
            ? $"file/{path}"
            : throw CloudException.Invalid("The file's path is malformed.");

    private static CloudReply ValueReply(object? value) => new() { Json = TreeJson.Text(value) };

    private void Answer(Batch batch, CloudSession session, CloudRequest request, Func<CloudReply?> handle)
    {
        CloudReply? reply;
        // Coded is a running count for the batch's tree, so its value from before is needed to
        // single out what this request caused.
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
        // Charged on failure too, since a refused request may already have made the tree decode
        // records. If Coded grew by 8,192, the session pays 2.
        Charge(batch, session, CostOf(batch.Tree.Coded - coded));
        if (reply is not null)
        {
            if (reply.Account is not null)
            {
                session.SignedIn();
            }
            // Handlers leave the Id unset; it is filled in here, so that refusals carry it as
            // well.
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
        // Must come before the switch: it throws on refusal, so no handler starts work that was
        // not admitted.
        Admit(session, request);
        return request.Kind switch
        {
            RequestKind.FetchConfig => FetchConfig(),
            RequestKind.SignInDevice => new() { Account = accounts!.SignInDevice(request.Secret, session) },
            RequestKind.SignInOperator => new() { Account = accounts!.SignInOperator(request.Secret, session) },
            RequestKind.SignInCredential => new() { Account = accounts!.SignInCredential(request.Secret) },
            RequestKind.LinkCredential => new() { Account = accounts!.Link(request.Token, request.Secret) },
            RequestKind.ProviderCreate or RequestKind.ProviderSignIn => CheckPassword(batch, session, request),
            RequestKind.ProviderRefresh => new() { Account = accounts!.Refresh(request.Secret) },
            RequestKind.ProviderFriends => new() { Texts = accounts!.FriendsOf(request.Secret, batch.Tree) },
            RequestKind.Get => ValueReply(Read(batch, request)),
            RequestKind.Query => Query(batch, request),
            RequestKind.Listen => Listen(batch, session, request),
            RequestKind.Update or RequestKind.CompareAndSet => Write(batch, session, request),
            RequestKind.Upload => Upload(batch, request),
            RequestKind.Download => Download(batch, request),
            _ => throw CloudException.Invalid("Unknown request."),
        };
    }

    /// <summary>
    /// Size limits hold even when no rate is set. With a rate, a request of acceptable size must
    /// also pay its price before it is handled.
    /// </summary>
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
                Incidents.Report("Refused requests beyond a connection's allowance", session.Address);
            }
            // With an up-front cost of 11, a request that is too large is charged 10 and one
            // beyond the allowance 11. Password requests are also charged by size here, not at
            // PasswordCost.
            if (refusal != CloudError.None)
            {
                // Even a refused request costs its sender what it took to read; one beyond the allowance costs it in full, so
                // that a flood keeps its sender overdrawn, and unread, rather than answered with refusals as fast as it sends.
                session.Charge(UpFrontCost(request) - (refusal == CloudError.TooManyRequests ? 0 : 1), rate, options.Clock);
            }
        }
        if (refusal != CloudError.None)
        {
            throw new CloudException(refusal);
        }
    }

    /// <summary>
    /// Counts the connection against the player whose token it carries, and refuses it beyond the connections that one account
    /// may have: each holds replies in memory, and many of one account would multiply what one may hold. Asked as the request
    /// arrives, from any thread, so that a refused connection puts nothing in the way of the others. A token that is not good is
    /// left for the handler to refuse.
    /// </summary>
    internal bool Binds(CloudSession session, string? token)
    {
        string? player;
        try
        {
            // Until accounts is set, no token can be checked, so the connection passes uncounted.
            if (token is null || Volatile.Read(ref accounts) is not { } known)
            {
                return true;
            }
            player = known.Identify(token);
        }
        catch (CloudException)
        {
            return true;
        }
        session.SignedIn();
        // The lock covers both the counts and the session's Players, which must change together: a
        // player is in Players exactly when this session has been counted for them.
        lock (connectionsOf)
        {
            // The operator, whose player is null, is not counted, and a session counts once per
            // player however many requests carry the token. With a limit of 4, a fifth session is
            // refused.
            if (player is null || session.Players.Contains(player))
            {
                return true;
            }
            if (connectionsOf.GetValueOrDefault(player) >= options.ConnectionsPerAccount)
            {
                Incidents.Report("Refused a connection beyond those that one account may have", session.Address);
                return false;
            }
            session.Players.Add(player);
            connectionsOf[player] = connectionsOf.GetValueOrDefault(player) + 1;
            return true;
        }
    }

    /// <summary>Whether a token is good, for a link that has not yet signed in. Asked from any thread.</summary>
    public bool Vouches(string token)
    {
        try
        {
            // Unlike Binds, this answers false while accounts is not set, because true would
            // confirm a token that nobody has checked.
            if (Volatile.Read(ref accounts) is not { } known)
            {
                return false;
            }
            // Called only for the exception it throws on a bad token; the result is ignored, so
            // the operator's null counts as good.
            known.Identify(token);
            return true;
        }
        catch (CloudException)
        {
            return false;
        }
    }

    /// <summary>Null for the operator, whom no rule binds.</summary>
    private AccessRules? RulesFor(Batch batch, CloudRequest request) =>
        accounts!.Identify(request.Token) is { } player
            ? new AccessRules(player, batch.Tree, path => store.Has(FileRow(path)), (id, record) => CompetitionCalendar.Calls(options, id, record))
            : null;

    private CloudReply FetchConfig()
    {
        // A file that is not valid JSON raises JsonException, and one whose root is not an object
        // raises InvalidOperationException. The caller gets a general message, while the details
        // go to options.Failed.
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
        // The work comes in two halves: hash is the slow part and may run on another thread, while
        // finish yields the account and runs only where requests are handled.
        var (hash, finish) = accounts!.BeginPassword(request, session);
        if (thread is null)
        {
            return new CloudReply { Account = finish(hash()) };
        }
        // The result is posted as new work with its own batch, since this one will be over by
        // then. Going through Answer again repeats the check that the session still exists and
        // turns a failure in finish into a reply.
        batch.Afterwards.Add(() => hashing!.Hash(
            hash, hashed => Post(later => Answer(later, session, request, () => new CloudReply { Account = finish(hashed) }))));
        return null;
    }

    private object? Read(Batch batch, CloudRequest request)
    {
        var path = CloudPath.Split(request.Path);
        // RulesFor identifies the token first, so a bad one throws here. Null rules mean the
        // operator, for whom the missing answer becomes true.
        Require(RulesFor(batch, request)?.MayRead(path) ?? true);
        return batch.Tree.Get(path);
    }

    private CloudReply Query(Batch batch, CloudRequest request)
    {
        var path = CloudPath.Split(request.Path);
        var filter = request.Filter ?? throw CloudException.Invalid("A query needs a filter.");
        var isOperator = RulesFor(batch, request) is null;
        // A player's query is judged by its path and filter alone, before any record is read, and
        // its results are capped below.
        Require(isOperator || AccessRules.MayQuery(path, filter));
        return ValueReply(batch.Tree.Query(path, filter, isOperator ? int.MaxValue : CloudLimits.QueryResults));
    }

    private CloudReply Listen(Batch batch, CloudSession session, CloudRequest request)
    {
        // Read comes first because it throws when access is refused, so no subscription is left
        // behind. The id under which the listener is added is the one that Unlisten must name.
        var value = Read(batch, request);
        subscriptions.Add(session, request.Id, CloudPath.Split(request.Path), value);
        return ValueReply(value);
    }

    private CloudReply Write(Batch batch, CloudSession session, CloudRequest request)
    {
        var rules = RulesFor(batch, request);
        var writes = (request.Writes ?? []).Select(write => TreeWrite.FromJson(write.Key, write.Value).Stamped(options.Clock)).ToList();
        var isConditional = request.Kind == RequestKind.CompareAndSet;
        // A request already applied skips the checks and the write and is answered as a success,
        // so sending it again does not change the tree twice.
        if (!batch.Receipts.WasApplied(request))
        {
            Afford(batch, session, writes);
            var passed = batch.Receipts.WasPassed(request);
            // Reading the current value also demands the right to read the path. A request that
            // counts as passed gets a conflict with the current value if it is conditional, and is
            // denied below otherwise.
            if (isConditional && Read(batch, request) is var current && (passed || !Tree.Same(current, TreeJson.Parse(request.Expected))))
            {
                return new CloudReply { Error = CloudError.Conflict, Json = TreeJson.Text(current) };
            }
            Require(!passed);
            // Null from Permitted refuses the whole request, so nothing is applied in part. What
            // is applied is the list that it returns.
            var permitted = rules is null ? writes : rules.Permitted(writes) ?? throw new CloudException(CloudError.Denied);
            foreach (var change in batch.Tree.Apply(permitted))
            {
                batch.Changes.Add(change);
                Tell(batch, change);
            }
            // Recorded only once the changes are made, so a refused write leaves no receipt and
            // may be tried again.
            batch.Receipts.Add(request);
        }
        // A conditional request with exactly one write gets back its value as stamped by the
        // server's clock; others get a null value.
        return ValueReply(isConditional && writes is [var committed] ? committed.Value : null);
    }

    private CloudReply Upload(Batch batch, CloudRequest request)
    {
        var row = FileRow(request.Path);
        Require(RulesFor(batch, request)?.MayUpload(request.Path!) ?? true);
        if (!batch.Receipts.WasApplied(request))
        {
            Require(!batch.Receipts.WasPassed(request));
            // The argument is evaluated before the call, so missing bytes throw with nothing
            // stored, and no receipt is added.
            store.Put(row, request.Bytes ?? throw CloudException.Invalid("An upload needs bytes."));
            batch.Receipts.Add(request);
        }
        return new CloudReply();
    }

    private CloudReply Download(Batch batch, CloudRequest request)
    {
        var row = FileRow(request.Path);
        // Checked before the file is fetched, so a caller without access gets Denied whether or
        // not the file exists.
        Require(RulesFor(batch, request)?.MayDownload(request.Path!) ?? true);
        return new CloudReply { Bytes = store.Get(row) ?? throw new CloudException(CloudError.NotFound) };
    }
}

/*
 * Runs the start, update and late update hooks of running behaviours. Join takes one in as it
 * begins to run, and StartNewcomers drains that queue. Update and LateUpdate share one list and
 * skip whatever has not started or has stopped.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmoor.Engine;

/// <summary>Starts new behaviours and updates those whose type has an update, in the order in which they came.</summary>
internal sealed class Roster
{
    private static readonly ConcurrentDictionary<Type, bool> TypeUpdates = new();

    private readonly Queue<Behaviour> newcomers = new();
    private readonly List<Behaviour> updating = [];

    public void Join(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            // Toggled off and on before its start, a behaviour is queued twice; StartNewcomers
            // skips the second entry.
            newcomers.Enqueue(behaviour);
        }
        if (!behaviour.IsOnRoster && TypeUpdates.GetOrAdd(behaviour.GetType(), HasUpdate))
        {
            behaviour.IsOnRoster = true;
            updating.Add(behaviour);
        }
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var behaviour))
        {
            if (behaviour is { IsRunning: true, HasStarted: false })
            {
                behaviour.Start();
            }
        }
    }

    public void Update()
    {
        // The predicate also clears the flag of those it removes, so that they can join again, at
        // the end.
        updating.RemoveAll(static behaviour => !(behaviour.IsOnRoster = behaviour.IsRunning));
        CallEach(static behaviour => behaviour.OnUpdate());
    }

    public void LateUpdate() => CallEach(static behaviour => behaviour.OnLateUpdate());

    private void CallEach(Action<Behaviour> hook)
    {
        // By index, because a hook may add behaviours to the list, which would make a foreach
        // throw.
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i] is { IsRunning: true, HasStarted: true } behaviour)
            {
                Journal.Guard(behaviour, hook);
            }
        }
    }

    private static bool HasUpdate(Type type) =>
        Overrides(type, nameof(Behaviour.OnUpdate)) || Overrides(type, nameof(Behaviour.OnLateUpdate));

    /// <summary>
    /// Without an override, the method found is still declared by Behaviour.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}

/*
 * Tracks which colliders are in trigger contact and tells listeners when a contact begins or ends.
 * FixedStep raises _triggerStep, moving bodies then stamp the pairs they meet through
 * TouchTriggersOf, and RunTriggers searches around the colliders flagged as changed. UpdatePairs
 * compares the pair table with the current state and queues events, which Dispatch delivers last.
 * Listeners therefore run only after the table is settled, and what they change in the world is
 * picked up on a later step.
 */
using System.Runtime.InteropServices;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

// Trigger contacts: a pair begins on the first step its colliders meet and ends on the
// first step they no longer do, or when one of them leaves the world.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, TriggerPair> _pairs = new(64);
    private readonly List<long> _ended = new(32);
    private readonly List<TriggerEvent> _events = new(32);
    private readonly List<ITriggerListener> _listeners = new(16);
    private readonly List<Collider> _searchNear = new(64);
    private int _triggerStep;

    /// <summary>Pairs in trigger contact now.</summary>
    public int TriggerContactCount => _pairs.Count;

    private void RunTriggers()
    {
        if (AnyTrigger())
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c.NeedsTriggerCheck)
                {
                    c.NeedsTriggerCheck = false;
                    SearchContacts(c);
                }
            }
        }
        else
        {
            // Without a trigger no pair can form, so the searches are skipped. Dropping the flags
            // loses nothing, since turning a collider into a trigger flags it again.
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].NeedsTriggerCheck = false;
            }
        }
        // Runs even when no trigger is left, so that pairs still in the table get their end.
        UpdatePairs();
        Dispatch();
    }

    private bool AnyTrigger()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].IsTrigger)
            {
                return true;
            }
        }
        return false;
    }

    // Contacts met while a body moves in slices count for this step.
    private void TouchTriggersOf(PhysicsBody body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            SearchContacts(body.Colliders[i]);
        }
    }

    private void SearchContacts(Collider c)
    {
        if (!c.Participates)
        {
            return;
        }
        // Copied out: a search may run while the caller walks the shared list.
        _searchNear.Clear();
        _searchNear.AddRange(CollectNear(c.Shape));
        for (var i = 0; i < _searchNear.Count; i++)
        {
            var other = _searchNear[i];
            if (CanTouch(c, other) && ShapeContact.Overlaps(c.Shape, other.Shape))
            {
                Touch(c, other);
            }
        }
    }

    /// <summary>
    /// Also decides in UpdatePairs whether a known pair may go on, so a collider leaving the world
    /// ends its pairs. The null test on a.Body matters because two colliders without a body would
    /// otherwise count as sharing one.
    /// </summary>
    private static bool CanTouch(Collider a, Collider b) =>
        a != b
        && (a.IsTrigger || b.IsTrigger)
        && a.Object != b.Object
        && (a.Body is null || a.Body != b.Body)
        && !Owns(a, b) && !Owns(b, a)
        && a.Participates && b.Participates;

    // A projectile and the one who launched it never meet.
    private static bool Owns(Collider projectile, Collider other) => projectile.Body is { Owner: not null } body && body.IsOwnedPart(other);

    private void Touch(Collider a, Collider b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }
        // Sorting by Id first gives a pair one key whichever side found it: ids 7 and 3 become 3
        // in the high half and 7 in the low half, 12884901895.
        var key = ((long)a.Id << 32) | (uint)b.Id;
        // The ref points into the dictionary's own storage, so the writes below land in the entry;
        // nothing may be added to _pairs while it is in use.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        if (!exists)
        {
            pair.A = a;
            pair.B = b;
        }
        pair.Touched = _triggerStep;
    }

    /// <summary>
    /// Edits through the ref leave the dictionary's structure alone while it is enumerated;
    /// removals wait in _ended until the loop is over.
    /// </summary>
    private void UpdatePairs()
    {
        _ended.Clear();
        foreach (var entry in _pairs)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, entry.Key);
            // The stamp keeps a contact that a body met in an early slice and left before the step
            // ended: it begins now and ends on the next step. The overlap test keeps resting
            // pairs, whose unmoved colliders are not searched again.
            var touching = pair.Touched == _triggerStep
                || (CanTouch(pair.A, pair.B) && ShapeContact.Overlaps(pair.A.Shape, pair.B.Shape));
            if (touching)
            {
                if (!pair.Reported)
                {
                    pair.Reported = true;
                    _events.Add(new TriggerEvent(pair.A, pair.B, true));
                }
                continue;
            }
            _ended.Add(entry.Key);
            if (pair.Reported)
            {
                _events.Add(new TriggerEvent(pair.A, pair.B, false));
            }
        }
        for (var i = 0; i < _ended.Count; i++)
        {
            _pairs.Remove(_ended[i]);
        }
    }

    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Deliver(e.A, e.B, e.Began);
            Deliver(e.B, e.A, e.Began);
        }
        _events.Clear();
    }

    private void Deliver(Collider own, Collider other, bool began)
    {
        _listeners.Clear();
        CollectListeners(own.Object);
        var bodyObject = own.Body?.Object;
        // A collider sitting on the body's own object would otherwise have its listeners told
        // twice.
        if (bodyObject is not null && bodyObject != own.Object)
        {
            CollectListeners(bodyObject);
        }
        for (var i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            // Caught per listener, so one that throws doesn't keep the remaining listeners and
            // events from being delivered.
            try
            {
                if (began)
                {
                    listener.OnTriggerBegan(own, other);
                }
                else
                {
                    listener.OnTriggerEnded(own, other);
                }
            }
            catch (Exception ex)
            {
                Engine.ReportException(listener as Behaviour, began ? nameof(ITriggerListener.OnTriggerBegan) : nameof(ITriggerListener.OnTriggerEnded), ex);
            }
        }
    }

    /// <summary>
    /// Gathers listeners into a list before the first call, so a callback that adds or removes
    /// behaviours doesn't disturb the walk in Deliver.
    /// </summary>
    private void CollectListeners(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ITriggerListener listener && behaviours[i].IsActiveAndEnabled)
            {
                _listeners.Add(listener);
            }
        }
    }
}

using System;
using System.Collections.Generic;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// The pairs of colliders touching (solid) or overlapping (trigger) as of the last step, so each
/// step can tell enter from stay and notice exits. A pair that changes kind (a solid collider
/// made a trigger) exits as one kind and enters as the other.
/// </summary>
internal sealed class ContactPairs
{
    private struct Pair
    {
        public Collider A, B;
        public bool IsTrigger;
        public bool IsNew;
        public int SeenStep;
        public Collision? ForA, ForB;
    }

    private readonly PhysicsEvents _events;
    private readonly Dictionary<long, int> _index = new();
    private Pair[] _pairs = new Pair[64];
    private int _count;
    private int _step;

    public ContactPairs(PhysicsEvents events) => _events = events;

    public void BeginStep() => _step++;

    /// <summary>Records that a and b touch this step; the contact normal points from b to a.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger, in Contact contact)
    {
        long key = Key(a, b);
        if (_index.TryGetValue(key, out int i))
        {
            ref var p = ref _pairs[i];
            if (p.IsTrigger == isTrigger)
            {
                p.SeenStep = _step;
                if (!isTrigger) SetContact(ref p, a, contact);
                return;
            }
            Exit(i);
        }
        if (_count == _pairs.Length) Array.Resize(ref _pairs, _count * 2);
        var pair = new Pair { A = a, B = b, IsTrigger = isTrigger, IsNew = true, SeenStep = _step };
        if (!isTrigger)
        {
            pair.ForA = _events.Rent(b);
            pair.ForB = _events.Rent(a);
            SetContact(ref pair, a, contact);
        }
        _pairs[_count] = pair;
        _index[key] = _count;
        _count++;
    }

    /// <summary>Queues enter, stay and exit notices for the step that just ran.</summary>
    public void EndStep()
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _pairs[i];
            if (p.SeenStep != _step)
            {
                Exit(i);
                continue;
            }
            var kind = p.IsNew
                ? (p.IsTrigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter)
                : (p.IsTrigger ? PhysicsEventKind.TriggerStay : PhysicsEventKind.CollisionStay);
            p.IsNew = false;
            _events.Queue(kind, p.A, p.B, p.ForA, p.ForB);
        }
    }

    /// <summary>A collider left the world: every pair it is in exits now.</summary>
    public void Forget(Collider c)
    {
        for (int i = _count - 1; i >= 0; i--)
            if (_pairs[i].A == c || _pairs[i].B == c) Exit(i);
    }

    /// <summary>Queues the exit of pair i and drops it. A pair that never reported its enter leaves silently.</summary>
    private void Exit(int i)
    {
        var p = _pairs[i];
        if (!p.IsNew)
            _events.Queue(p.IsTrigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit, p.A, p.B, p.ForA, p.ForB);
        else if (!p.IsTrigger)
            _events.Return(p.ForA!, p.ForB!);
        _index.Remove(Key(p.A, p.B));
        int last = _count - 1;
        if (i != last)
        {
            _pairs[i] = _pairs[last];
            _index[Key(_pairs[i].A, _pairs[i].B)] = i;
        }
        _pairs[last] = default;
        _count--;
    }

    private static void SetContact(ref Pair p, Collider a, in Contact contact)
    {
        var n = p.A == a ? contact.Normal : -contact.Normal;
        p.ForA!.Point = contact.Point;
        p.ForA.Normal = n;
        p.ForB!.Point = contact.Point;
        p.ForB.Normal = -n;
    }

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}

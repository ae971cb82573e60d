/*
 * Works in three stages around a physics step. OnBeginContact runs inside the step and notes
 * impact velocities, Collect runs after it and updates the pairs and the event queue, and Dispatch
 * later hands the queue to game code and recycles ended pairs. In a pair, A is the collider with
 * the lower id, whichever way round the library holds the fixtures; keys, velocities and normals
 * rely on that order. Events refer to the live pair rather than a copy, so an ended pair must stay
 * out of the pool until Dispatch has gone through the queue.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using platform.engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace platform.physics
{
    /// <summary>
    /// Turns the library's contact list into enter / stay / exit callbacks. After every step the touching contacts
    /// are gathered per collider pair; a pair seen for the first time enters, a pair seen again stays, a pair no
    /// longer seen (separated, disabled, destroyed, deactivated) exits. Each pair thus reports once per step, and
    /// its exit exactly once. The callbacks themselves run later, from <see cref="Dispatch"/>, outside the step.
    /// </summary>
    internal sealed class ContactTracker
    {
        private enum EventKind : byte
        {
            Enter,
            Stay,
            Exit,
        }

        private readonly struct PendingEvent
        {
            public PendingEvent(ContactPair pair, EventKind kind)
            {
                Pair = pair;
                Kind = kind;
            }

            public ContactPair Pair { get; }
            public EventKind Kind { get; }
        }

        private struct BeginCapture
        {
            /// <summary>
            /// Must equal the key Collect computes for the same two colliders, or TakeCapture finds
            /// no match.
            /// </summary>
            public long Key;
            public Vector2 RelativeVelocity;
        }

        // A match keeps a few dozen pairs touching at once, more in a scramble of super kicks: the pairs and their
        // lists are made up front, so the first crowded moment of play does not allocate.
        private const int PrefilledPairs = 128;

        private readonly Dictionary<long, ContactPair> pairs = new(PrefilledPairs);
        /// <summary>
        /// Holds the pairs in order of first touch, which sets the order of Enter and Stay events;
        /// the dictionary only serves lookup by key.
        /// </summary>
        private readonly List<ContactPair> active = new(PrefilledPairs);
        /// <summary>
        /// Ended pairs wait here because queued events still point at them.
        /// </summary>
        private readonly List<ContactPair> released = new(PrefilledPairs);
        private readonly Stack<ContactPair> pool = new(PrefilledPairs);
        private readonly List<PendingEvent> events = new(PrefilledPairs * 2);
        private readonly List<BeginCapture> captures = new(PrefilledPairs);
        /// <summary>
        /// Number of the current Collect pass; a pair carrying another number was not touching in
        /// this pass.
        /// </summary>
        private int stamp;
        private bool dispatching;

        public ContactTracker()
        {
            for (int i = 0; i < PrefilledPairs; i++) pool.Push(new ContactPair());
        }

        public int PairCount => active.Count;

        /// <summary>Library callback, inside the locked step: only notes the velocities at the moment of impact.</summary>
        public bool OnBeginContact(Contact contact)
        {
            // Fixtures not tagged with a collider take no part in the callbacks. Both exits return
            // true, so this method vetoes no contact.
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
            Vector2 va = contact.FixtureA.Body.LinearVelocity.ToNumerics();
            Vector2 vb = contact.FixtureB.Body.LinearVelocity.ToNumerics();
            // The step's solver changes the velocities afterwards, so a bounce could no longer
            // show its impact speed if it were read in Collect.
            captures.Add(new BeginCapture
            {
                Key = PhysicsWorld.PairKey(a.Id, b.Id),
                // Always "higher id minus lower id", the order pairs keep.
                RelativeVelocity = a.Id < b.Id ? vb - va : va - vb,
            });
            return true;
        }

        /// <summary>After a step: compares the touching contacts with the previous step and queues the callbacks.</summary>
        public void Collect(World world)
        {
            stamp++;
            ContactListHead head = world.ContactList;
            // The library's contact list is a ring, so the walk ends when it comes back to the
            // head.
            for (Contact c = head.Next; c != head; c = c.Next)
            {
                if (!c.IsTouching) continue;
                if (c.FixtureA.Tag is not Collider2D fa || c.FixtureB.Tag is not Collider2D fb) continue;
                // The library may hold the higher id as fixture A; the flag lets AddManifold turn
                // the normal to match the pair's order.
                bool flipped = fa.Id > fb.Id;
                Collider2D a = flipped ? fb : fa;
                Collider2D b = flipped ? fa : fb;
                bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
                // The lower id fills the high 32 bits: ids 3 and 7 give 3 × 4294967296 + 7 =
                // 12884901895, whichever fixture comes first.
                long key = ((long)a.Id << 32) | (uint)b.Id;

                if (!pairs.TryGetValue(key, out ContactPair pair))
                {
                    pair = StartPair(key, a, b, trigger);
                }
                else if (pair.EpochA != a.Epoch || pair.EpochB != b.Epoch || pair.IsTrigger != trigger)
                {
                    // The same two colliders, but one of them left and came back (or changed kind) in between.
                    EndPair(pair);
                    // EndPair has to run first: it frees the key and queues the Exit at once,
                    // while the new pair's Enter is queued only in the pass below, so Exit comes
                    // before Enter.
                    pair = StartPair(key, a, b, trigger);
                }

                // One pair can own several contacts, since a capsule has up to three shapes. The
                // first contact of this pass clears the old points and the others add to them.
                if (pair.Stamp != stamp)
                {
                    pair.Stamp = stamp;
                    pair.PointCount = 0;
                }
                if (!trigger) pair.AddManifold(c, flipped);
            }

            // Compacts the list in place: surviving pairs slide down to the write index, which
            // never passes the read index, and the tail is cut off afterwards.
            int write = 0;
            for (int i = 0; i < active.Count; i++)
            {
                ContactPair pair = active[i];
                // This pair's Exit was queued in the loop above. Ending it twice would put the
                // same object into the pool twice, and two later pairs could then share it.
                if (pair.Ended) continue;
                if (pair.Stamp != stamp)
                {
                    EndPair(pair);
                    continue;
                }
                // Refreshed while the pair touches, so that Exit can still reach the body's object
                // after the collider has left the simulation and lost its attached body.
                pair.BodyA = pair.A.Attached;
                pair.BodyB = pair.B.Attached;
                if (pair.IsNew)
                {
                    pair.IsNew = false;
                    // A new pair prefers the velocity noted at impact; when none was noted, the
                    // velocities after the step serve.
                    pair.RelativeVelocity = TakeCapture(pair.Key, out Vector2 v) ? v : CurrentRelativeVelocity(pair);
                    events.Add(new PendingEvent(pair, EventKind.Enter));
                }
                else
                {
                    pair.RelativeVelocity = CurrentRelativeVelocity(pair);
                    events.Add(new PendingEvent(pair, EventKind.Stay));
                }
                active[write++] = pair;
            }
            active.RemoveRange(write, active.Count - write);
            // Notes belong to one step only; an old one would give a later Enter of the same pair
            // the wrong impact velocity.
            captures.Clear();
        }

        /// <summary>Calls the queued callbacks on the behaviours of both sides, then recycles finished pairs.</summary>
        public void Dispatch()
        {
            // A callback may lead back here. The nested call returns at once, leaving the outer
            // loop to finish the queue and recycle the pairs.
            if (dispatching) return;
            dispatching = true;
            try
            {
                // The count is read again on each pass, so events queued by a callback are
                // delivered in this same run.
                for (int i = 0; i < events.Count; i++)
                {
                    PendingEvent e = events[i];
                    ContactPair pair = e.Pair;
                    if (e.Kind == EventKind.Exit)
                    {
                        // An Exit goes out only to those who heard the Enter. There is no liveness
                        // test here, because a disabled collider is a usual reason for the Exit.
                        if (!pair.EnterDelivered) continue;
                    }
                    else
                    {
                        // A collider switched off by an earlier callback of this batch hears nothing more until it exits.
                        if (!IsLive(pair.A) || !IsLive(pair.B)) continue;
                        // If the Enter was skipped because a collider was off, the rest of this
                        // pair's life stays silent too.
                        if (e.Kind == EventKind.Stay && !pair.EnterDelivered) continue;
                        pair.EnterDelivered = true;
                    }
                    // The side with the lower id hears each event first.
                    DeliverSide(pair, e.Kind, true);
                    DeliverSide(pair, e.Kind, false);
                }
            }
            finally
            {
                events.Clear();
                for (int i = 0; i < released.Count; i++)
                {
                    // Recycling comes after the whole queue, since an earlier Enter and a later
                    // Exit may share one pair object.
                    released[i].Reset();
                    pool.Push(released[i]);
                }
                released.Clear();
                dispatching = false;
            }
        }

        private static bool IsLive(Collider2D c) => !c.IsDestroyed && c.IsActiveAndEnabled;

        private ContactPair StartPair(long key, Collider2D a, Collider2D b, bool trigger)
        {
            ContactPair pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Key = key;
            pair.A = a;
            pair.B = b;
            pair.EpochA = a.Epoch;
            pair.EpochB = b.Epoch;
            pair.IsTrigger = trigger;
            pair.IsNew = true;
            // Collect raises its counter from 0 before creating pairs, so 0 marks the pair as not
            // yet seen and its points are cleared on first use.
            pair.Stamp = 0;
            pairs[key] = pair;
            active.Add(pair);
            return pair;
        }

        private void EndPair(ContactPair pair)
        {
            pair.Ended = true;
            pair.PointCount = 0;
            // Removes the entry only if it still belongs to this pair, so a newer pair under the
            // same key would survive.
            if (pairs.TryGetValue(pair.Key, out ContactPair current) && current == pair) pairs.Remove(pair.Key);
            events.Add(new PendingEvent(pair, EventKind.Exit));
            released.Add(pair);
        }

        private bool TakeCapture(long key, out Vector2 relativeVelocity)
        {
            // The earliest note wins when several shapes of the same two colliders began touching
            // in one step.
            for (int i = 0; i < captures.Count; i++)
            {
                if (captures[i].Key != key) continue;
                relativeVelocity = captures[i].RelativeVelocity;
                return true;
            }
            relativeVelocity = default;
            return false;
        }

        private static Vector2 CurrentRelativeVelocity(ContactPair pair) => VelocityOf(pair.B) - VelocityOf(pair.A);

        private static Vector2 VelocityOf(Collider2D c)
        {
            Body host = c.Host;
            // A collider without a host body, such as one removed from the simulation, counts as
            // standing still.
            return host == null ? Vector2.Zero : host.LinearVelocity.ToNumerics();
        }

        private static void DeliverSide(ContactPair pair, EventKind kind, bool sideA)
        {
            Collider2D own = sideA ? pair.A : pair.B;
            Collider2D hit = sideA ? pair.B : pair.A;
            Rigidbody2D ownBody = sideA ? pair.BodyA : pair.BodyB;
            // A side whose object is gone is skipped, while the other side still gets its
            // callback.
            if (own.GameObject == null) return;

            Collision2D collision = null;
            if (!pair.IsTrigger)
            {
                collision = sideA ? pair.CollisionA : pair.CollisionB;
                // Pairs keep the normal pointing from A to B; each side sees it pointing towards itself.
                float sign = sideA ? -1f : 1f;
                // Yields other minus own for both sides. With ground as A and a ball as B falling
                // at (0, -5), the ground sees (0, -5) and the ball (0, 5). Begin must precede
                // AddPoint, which copies the velocity and colliders into each point.
                collision.Begin(hit, own, pair.RelativeVelocity * -sign, kind != EventKind.Exit);
                for (int i = 0; i < pair.PointCount; i++)
                {
                    ref readonly PairPoint p = ref pair.Points[i];
                    collision.AddPoint(p.Point, p.Normal * sign, p.Separation, p.NormalImpulse, p.TangentImpulse);
                }
            }

            GameObject go = own.GameObject;
            DeliverTo(go, kind, collision, hit);
            // A collider on a child object also reports to its body's object; the last test
            // prevents double delivery when both are the same.
            if (ownBody != null && ownBody.GameObject != null && ownBody.GameObject != go) DeliverTo(ownBody.GameObject, kind, collision, hit);
        }

        private static void DeliverTo(GameObject go, EventKind kind, Collision2D collision, Collider2D hit)
        {
            IReadOnlyList<Component> list = go.Components;
            // The live list is read by index with a fresh count, so a callback that adds or
            // removes components does not break the loop as it would an enumerator.
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not Behaviour b || b is Collider2D || b is Rigidbody2D || !b.IsActiveAndEnabled) continue;
                try
                {
                    // A null collision marks a trigger pair, whose callbacks receive only the
                    // other collider.
                    if (collision != null)
                    {
                        if (kind == EventKind.Enter) b.OnCollisionEnter2D(collision);
                        else if (kind == EventKind.Stay) b.OnCollisionStay2D(collision);
                        else b.OnCollisionExit2D(collision);
                    }
                    else
                    {
                        if (kind == EventKind.Enter) b.OnTriggerEnter2D(hit);
                        else if (kind == EventKind.Stay) b.OnTriggerStay2D(hit);
                        else b.OnTriggerExit2D(hit);
                    }
                }
                catch (Exception e)
                {
                    // Caught per behaviour, so one failing script does not keep the remaining ones
                    // from hearing the event.
                    EngineLog.Exception(e, b);
                }
            }
        }
    }

    internal struct PairPoint
    {
        public Vector2 Point;
        public Vector2 Normal;
        public float Separation;
        public float NormalImpulse;
        public float TangentImpulse;
    }

    /// <summary>Two colliders in contact, from their first touching step to their exit.</summary>
    internal sealed class ContactPair
    {
        public long Key;
        public Collider2D A;
        public Collider2D B;
        public Rigidbody2D BodyA;
        public Rigidbody2D BodyB;
        /// <summary>
        /// Collider epochs at the start of the pair; a difference later means that collider left
        /// the simulation in between, even if the ids match.
        /// </summary>
        public int EpochA;
        public int EpochB;
        public bool IsTrigger;
        public bool IsNew;
        public bool Ended;
        public bool EnterDelivered;
        public int Stamp;
        public Vector2 RelativeVelocity;
        public PairPoint[] Points = new PairPoint[2];
        public int PointCount;
        /// <summary>
        /// Each side has its own object because normal and velocity have opposite signs for the two
        /// receivers.
        /// </summary>
        public Collision2D CollisionA = new();
        public Collision2D CollisionB = new();

        /// <summary>
        /// Drops the references to game objects before pooling and keeps the point array at its
        /// grown size. StartPair overwrites the key, epochs and trigger flag.
        /// </summary>
        public void Reset()
        {
            A = null;
            B = null;
            BodyA = null;
            BodyB = null;
            Ended = false;
            EnterDelivered = false;
            IsNew = false;
            PointCount = 0;
            Stamp = -1;
        }

        /// <summary>Adds the contact's manifold points in world space, the normal pointing from A to B.</summary>
        public void AddManifold(Contact contact, bool flipped)
        {
            ref Manifold m = ref contact.Manifold;
            int count = m.PointCount;
            if (count == 0) return;
            Fixture fa = contact.FixtureA, fb = contact.FixtureB;
            // Manifold points are stored in the bodies' local frames, so the current transforms
            // are needed to place them in the world.
            fa.Body.GetTransform(out ATransform xfA);
            fb.Body.GetTransform(out ATransform xfB);
            float ra = fa.Shape.Radius, rb = fb.Shape.Radius;

            switch (m.Type)
            {
                case ManifoldType.Circles:
                {
                    AVector2 pA = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                    AVector2 pB = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
                    AVector2 normal = new(1f, 0f);
                    // Centres closer than about 0.000001 give no usable direction, so the normal
                    // stays (1, 0) instead of normalizing a near-zero vector.
                    if (AetherConvert.DistanceSquared(pA, pB) > 1e-12f)
                    {
                        normal = pB - pA;
                        normal.Normalize();
                    }
                    AVector2 cA = pA + ra * normal;
                    AVector2 cB = pB - rb * normal;
                    // Radii 0.5 with centres at x = 0 and 0.9 give surface points 0.5 and 0.4: the
                    // contact lies at 0.45 with separation -0.1.
                    Add(0.5f * (cA + cB), normal, AetherConvert.Dot(cB - cA, normal), m.Points[0], flipped);
                    break;
                }
                case ManifoldType.FaceA:
                {
                    AVector2 normal = nkast.Aether.Physics2D.Common.Complex.Multiply(ref m.LocalNormal, ref xfA.q);
                    AVector2 plane = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                    for (int i = 0; i < count; i++)
                    {
                        ManifoldPoint mp = m.Points[i];
                        AVector2 clip = ATransform.Multiply(mp.LocalPoint, ref xfB);
                        // Slides the clip point along the normal onto A's surface, ra above the
                        // face plane. With both radii 0.01 and the clip point 0.015 above the
                        // plane, A's surface is at 0.01, B's at 0.005, and the separation is
                        // -0.005.
                        AVector2 cA = clip + (ra - AetherConvert.Dot(clip - plane, normal)) * normal;
                        AVector2 cB = clip - rb * normal;
                        Add(0.5f * (cA + cB), normal, AetherConvert.Dot(cB - cA, normal), mp, flipped);
                    }
                    break;
                }
                case ManifoldType.FaceB:
                {
                    AVector2 normal = nkast.Aether.Physics2D.Common.Complex.Multiply(ref m.LocalNormal, ref xfB.q);
                    AVector2 plane = ATransform.Multiply(ref m.LocalPoint, ref xfB);
                    for (int i = 0; i < count; i++)
                    {
                        ManifoldPoint mp = m.Points[i];
                        AVector2 clip = ATransform.Multiply(mp.LocalPoint, ref xfA);
                        // Mirror of the case above: the face is on B and the clip points come from
                        // A, so the radii and transforms trade places.
                        AVector2 cB = clip + (rb - AetherConvert.Dot(clip - plane, normal)) * normal;
                        AVector2 cA = clip - ra * normal;
                        // The face normal belongs to B here; turned round it points from A to B.
                        Add(0.5f * (cA + cB), -normal, AetherConvert.Dot(cA - cB, normal), mp, flipped);
                    }
                    break;
                }
            }
        }

        private void Add(AVector2 point, AVector2 normalAtoB, float separation, ManifoldPoint mp, bool flipped)
        {
            // Several shapes can bring more than two points, so the array doubles when full and
            // keeps that size for later use.
            if (PointCount == Points.Length) Array.Resize(ref Points, Points.Length * 2);
            Points[PointCount++] = new PairPoint
            {
                Point = point.ToNumerics(),
                Normal = (flipped ? -normalAtoB : normalAtoB).ToNumerics(),
                Separation = separation,
                NormalImpulse = mp.NormalImpulse,
                TangentImpulse = mp.TangentImpulse,
            };
        }
    }
}

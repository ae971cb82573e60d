/*
 * Stores a skeletal clip as key lists by bone and slot name and poses a skeleton from them. The
 * lists are filled through the properties or the chained building methods, in any order of time.
 * Resolve must then run: it sorts the keys, turns names into indices and settles the duration, and
 * until it has, Apply finds nothing to pose. Apply turns a track time into clip time, samples each
 * list through Interval, which eases with the curve of the earlier key, and blends the result over
 * the skeleton's current pose. It only reads the clip, so several skeletons can share one. Events
 * are not handled by Apply; AnimationState reads and raises them.
 */
using System.Text.Json.Serialization;
using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>How a key moves to the next one.</summary>
    public enum CurveType
    {
        Linear,

        /// <summary>Holds the key's value until the next key.</summary>
        Stepped,

        /// <summary>A cubic from (0, 0) to (1, 1) through the key's two control points.</summary>
        Bezier,
        /// <summary>
        /// Starts slowly: a quarter of the way through the time, the value has moved 0.0625 of the
        /// way.
        /// </summary>
        EaseIn,
        /// <summary>
        /// Starts fast, mirroring EaseIn: at a quarter of the time the value has moved 0.4375 of
        /// the way.
        /// </summary>
        EaseOut,
        /// <summary>
        /// Slow at both ends: 0.15625 at a quarter of the time, exactly 0.5 at the middle.
        /// </summary>
        EaseInOut,
    }

    /// <summary>
    /// The curve belongs to the key that opens a span, so the curve of a list's last key has no
    /// effect.
    /// </summary>
    public abstract class CurveKey
    {
        public float Time { get; set; }
        public CurveType Curve { get; set; }

        /// <summary>Control points x1, y1, x2, y2 of a Bezier curve (0..1).</summary>
        public float[] Bezier { get; set; }

        /// <summary>Eased fraction between this key and the next for a linear fraction <paramref name="t"/>.</summary>
        public float Ease(float t)
        {
            switch (Curve)
            {
                // A zero fraction makes the samplers return this key's own value, which holds it
                // until the next key's time is reached.
                case CurveType.Stepped: return 0f;
                case CurveType.EaseIn: return t * t;
                case CurveType.EaseOut: return 1f - (1f - t) * (1f - t);
                case CurveType.EaseInOut: return t * t * (3f - 2f * t);
                case CurveType.Bezier:
                    float[] b = Bezier;
                    // A Bezier key with a missing or short control array moves linearly instead of
                    // failing.
                    return b != null && b.Length >= 4 ? CubicBezier(t, b[0], b[1], b[2], b[3]) : t;
                default: return t;
            }
        }

        /// <summary>
        /// Solves the curve for y at a given x. The polynomial gives x and y from a parameter s, so
        /// s is searched for first and then put into the y polynomial.
        /// </summary>
        private static float CubicBezier(float x, float x1, float y1, float x2, float y2)
        {
            // With both x controls in 0..1 the curve's x never runs backwards as s grows, which
            // the bisection below relies on. The y controls stay unclamped, so a curve may
            // overshoot its end values.
            x1 = Mathf.Clamp01(x1);
            x2 = Mathf.Clamp01(x2);
            float lo = 0f, hi = 1f, s = x;
            // Each pass halves the bracket around s, so 20 passes narrow it to about a millionth,
            // with a fixed cost per sample.
            for (int i = 0; i < 20; i++)
            {
                s = (lo + hi) * 0.5f;
                if (Cubic(s, x1, x2) < x) lo = s;
                else hi = s;
            }
            return Cubic(s, y1, y2);
        }

        /// <summary>
        /// One coordinate of a cubic Bezier whose end points are 0 and 1. The term for the first
        /// point is zero and left out; the last point contributes s cubed.
        /// </summary>
        private static float Cubic(float s, float p1, float p2)
        {
            float u = 1f - s;
            return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
        }
    }

    /// <summary>A rotation in degrees, added to the bone's setup rotation.</summary>
    public sealed class RotateKey : CurveKey
    {
        public float Angle { get; set; }
    }

    /// <summary>A translation (added to the setup position) or a scale (times the setup scale).</summary>
    public sealed class VectorKey : CurveKey
    {
        public float X { get; set; }
        public float Y { get; set; }
    }

    /// <summary>
    /// The colour is an absolute value that the slot is blended towards, not a factor on the slot's
    /// setup colour.
    /// </summary>
    public sealed class ColorKey : CurveKey
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>Shows an attachment from this time on; a null name hides the slot.</summary>
    public sealed class AttachmentKey
    {
        public float Time { get; set; }
        public string Name { get; set; }
    }

    /// <summary>Slot names in drawing order (first drawn first) from this time on; slots left out follow in setup order.</summary>
    public sealed class DrawOrderKey
    {
        public float Time { get; set; }
        public List<string> Order { get; set; } = new();
    }

    /// <summary>A named moment of a clip with optional payloads.</summary>
    public sealed class EventKey
    {
        public float Time { get; set; }
        public string Name { get; set; }
        public int Int { get; set; }
        public float Float { get; set; }
        public string String { get; set; }
    }

    /// <summary>
    /// Each channel is optional: a null or empty list leaves that part of the bone as earlier clips
    /// or the setup pose left it.
    /// </summary>
    public sealed class BoneTimeline
    {
        public List<RotateKey> Rotate { get; set; }
        public List<VectorKey> Translate { get; set; }
        public List<VectorKey> Scale { get; set; }
    }

    /// <summary>
    /// Attachment keys switch at their time and have no curve, while colour keys are interpolated.
    /// </summary>
    public sealed class SlotTimeline
    {
        public List<AttachmentKey> Attachment { get; set; }
        public List<ColorKey> Color { get; set; }
    }

    /// <summary>
    /// A clip: key lists per bone and per slot, optional draw-order keys and events. Its duration is the
    /// last key's time unless given.
    /// </summary>
    public sealed class AnimationData
    {
        /// <summary>
        /// Built by Resolve from the name dictionaries so that Apply needs no lookups. The
        /// timelines are shared with the dictionaries, not copied, so Resolve must run again after
        /// keys are added, to restore their order.
        /// </summary>
        private (int bone, BoneTimeline timeline)[] bones = Array.Empty<(int, BoneTimeline)>();
        private (int slot, SlotTimeline timeline)[] slots = Array.Empty<(int, SlotTimeline)>();
        /// <summary>
        /// Slot indices in drawing order, one array per DrawOrder key at the same index. Changing
        /// DrawOrder without resolving again breaks that pairing.
        /// </summary>
        private int[][] drawOrders = Array.Empty<int[]>();

        private float duration;
        /// <summary>
        /// True when the duration was computed by Resolve, so that a later Resolve recomputes it
        /// after keys change instead of taking the old result for a given length.
        /// </summary>
        private bool durationFromKeys;

        public string Name { get; set; }

        /// <summary>Whether the clip is made to repeat (idle, walk); whoever starts it passes this on as the loop flag.</summary>
        public bool Loop { get; set; }

        /// <summary>Length in seconds; zero (or unset) takes the last key's time.</summary>
        public float Duration
        {
            get => duration;
            set
            {
                // An assigned value counts as given and survives Resolve if above zero, even when
                // keys lie beyond it; those keys are then not reached.
                duration = value;
                durationFromKeys = false;
            }
        }

        public Dictionary<string, BoneTimeline> Bones { get; set; } = new();
        public Dictionary<string, SlotTimeline> Slots { get; set; } = new();
        public List<DrawOrderKey> DrawOrder { get; set; }
        public List<EventKey> Events { get; set; }

        // ---- building in code ----

        public AnimationData Rotate(string bone, float time, float angle, CurveType curve = CurveType.Linear)
        {
            BoneKeys(bone).Rotate ??= new();
            BoneKeys(bone).Rotate.Add(new RotateKey { Time = time, Angle = angle, Curve = curve });
            return this;
        }

        public AnimationData Translate(string bone, float time, float x, float y, CurveType curve = CurveType.Linear)
        {
            BoneKeys(bone).Translate ??= new();
            BoneKeys(bone).Translate.Add(new VectorKey { Time = time, X = x, Y = y, Curve = curve });
            return this;
        }

        /// <summary>
        /// Factors multiply the setup scale, so 1 leaves the bone at its setup size.
        /// </summary>
        public AnimationData Scale(string bone, float time, float x, float y, CurveType curve = CurveType.Linear)
        {
            BoneKeys(bone).Scale ??= new();
            BoneKeys(bone).Scale.Add(new VectorKey { Time = time, X = x, Y = y, Curve = curve });
            return this;
        }

        public AnimationData Attachment(string slot, float time, string attachment)
        {
            SlotKeys(slot).Attachment ??= new();
            SlotKeys(slot).Attachment.Add(new AttachmentKey { Time = time, Name = attachment });
            return this;
        }

        public AnimationData Tint(string slot, float time, Color color, CurveType curve = CurveType.Linear)
        {
            SlotKeys(slot).Color ??= new();
            SlotKeys(slot).Color.Add(new ColorKey { Time = time, Color = color, Curve = curve });
            return this;
        }

        /// <summary>
        /// The payload is carried unread here; AnimationState hands the whole key to its listeners
        /// when the track passes this time.
        /// </summary>
        public AnimationData Event(float time, string name, int i = 0, float f = 0f, string s = null)
        {
            Events ??= new();
            Events.Add(new EventKey { Time = time, Name = name, Int = i, Float = f, String = s });
            return this;
        }

        public AnimationData Order(float time, params string[] slotNames)
        {
            DrawOrder ??= new();
            DrawOrder.Add(new DrawOrderKey { Time = time, Order = new List<string>(slotNames) });
            return this;
        }

        /// <summary>
        /// Gets or creates the bone's timeline. The dictionary is recreated if its setter was given
        /// null. Names are not checked here; an unknown one is reported by Resolve.
        /// </summary>
        private BoneTimeline BoneKeys(string name)
        {
            Bones ??= new();
            if (!Bones.TryGetValue(name, out BoneTimeline t)) Bones[name] = t = new BoneTimeline();
            return t;
        }

        private SlotTimeline SlotKeys(string name)
        {
            Slots ??= new();
            if (!Slots.TryGetValue(name, out SlotTimeline t)) Slots[name] = t = new SlotTimeline();
            return t;
        }

        // ---- resolving and sampling ----

        internal void Resolve(SkeletonData data)
        {
            float last = 0f;
            var boneList = new List<(int, BoneTimeline)>();
            if (Bones != null)
            {
                foreach (KeyValuePair<string, BoneTimeline> kv in Bones)
                {
                    int b = data.FindBoneIndex(kv.Key);
                    if (b < 0 || kv.Value == null)
                    {
                        EngineLog.Warning($"Animation '{Name}': no bone '{kv.Key}'.");
                        continue;
                    }
                    last = MathF.Max(last, Sort(kv.Value.Rotate));
                    last = MathF.Max(last, Sort(kv.Value.Translate));
                    last = MathF.Max(last, Sort(kv.Value.Scale));
                    boneList.Add((b, kv.Value));
                }
            }
            var slotList = new List<(int, SlotTimeline)>();
            if (Slots != null)
            {
                foreach (KeyValuePair<string, SlotTimeline> kv in Slots)
                {
                    int s = data.FindSlotIndex(kv.Key);
                    if (s < 0 || kv.Value == null)
                    {
                        EngineLog.Warning($"Animation '{Name}': no slot '{kv.Key}'.");
                        continue;
                    }
                    last = MathF.Max(last, Sort(kv.Value.Color));
                    if (kv.Value.Attachment != null)
                    {
                        // Attachment keys are not curve keys, so the shared Sort helper cannot
                        // take them and the same work is done here.
                        kv.Value.Attachment.Sort(static (a, b) => a.Time.CompareTo(b.Time));
                        if (kv.Value.Attachment.Count > 0) last = MathF.Max(last, kv.Value.Attachment[^1].Time);
                    }
                    slotList.Add((s, kv.Value));
                }
            }
            bones = boneList.ToArray();
            slots = slotList.ToArray();

            // Sorting comes first because the arrays filled below are matched to these keys by
            // index.
            DrawOrder?.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            drawOrders = new int[DrawOrder?.Count ?? 0][];
            for (int k = 0; k < drawOrders.Length; k++)
            {
                DrawOrderKey key = DrawOrder[k];
                last = MathF.Max(last, key.Time);
                drawOrders[k] = ResolveOrder(data, key.Order);
            }
            if (Events != null)
            {
                Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
                if (Events.Count > 0) last = MathF.Max(last, Events[^1].Time);
            }
            // A given positive duration is kept; otherwise the latest key of any kind sets it, or
            // 0 for a clip without keys.
            if (duration <= 0f || durationFromKeys)
            {
                duration = last;
                durationFromKeys = true;
            }
        }

        /// <summary>
        /// Returns every slot index exactly once: the named ones first, then the rest in setup
        /// order. With four slots and an order naming slots 2 and 0, the result is 2, 0, 1, 3.
        /// Unknown and repeated names are skipped.
        /// </summary>
        private static int[] ResolveOrder(SkeletonData data, List<string> order)
        {
            var result = new List<int>();
            var used = new bool[data.Slots.Count];
            if (order != null)
            {
                foreach (string name in order)
                {
                    int s = data.FindSlotIndex(name);
                    if (s < 0 || used[s]) continue;
                    used[s] = true;
                    result.Add(s);
                }
            }
            for (int s = 0; s < used.Length; s++)
                if (!used[s]) result.Add(s);
            return result.ToArray();
        }

        /// <summary>
        /// Sorts in place and returns the latest time, or 0 for a missing or empty list so that it
        /// does not affect the maximum. Keys with equal times have no guaranteed order, as
        /// List.Sort is not stable.
        /// </summary>
        private static float Sort<T>(List<T> keys) where T : CurveKey
        {
            if (keys == null || keys.Count == 0) return 0f;
            keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            return keys[^1].Time;
        }

        /// <summary>The clip time for a track time: wrapped when looping, held at the end otherwise.</summary>
        public float ClipTime(float time, bool loop)
        {
            // A clip without length has only its start, and wrapping by zero is avoided. With a
            // duration of 2, a time of 5 gives 1 when looping and 2 when not.
            if (Duration <= 0f) return 0f;
            if (loop) return Mathf.Repeat(time, Duration);
            return Mathf.Clamp(time, 0f, Duration);
        }

        /// <summary>Poses the skeleton at <paramref name="time"/>, blended over its current pose by <paramref name="alpha"/>.</summary>
        public void Apply(Skeleton skeleton, float time, bool loop, float alpha)
        {
            if (skeleton == null || alpha <= 0f) return;
            float t = ClipTime(time, loop);
            for (int i = 0; i < bones.Length; i++)
            {
                (int index, BoneTimeline tl) = bones[i];
                // Indices come from the data given to Resolve, so a skeleton with fewer bones
                // skips the ones it lacks.
                if (index >= skeleton.Bones.Length) continue;
                Bone bone = skeleton.Bones[index];
                BoneData setup = bone.Data;
                if (tl.Rotate is { Count: > 0 })
                {
                    float target = setup.Rotation + SampleAngle(tl.Rotate, t);
                    // Partial blends turn the short way: a bone at 350 with target 10 and alpha
                    // 0.5 goes to 360, not back through 180. At full alpha the target is taken as
                    // it is.
                    bone.Rotation = alpha >= 1f ? target : bone.Rotation + Mathf.DeltaAngle(bone.Rotation, target) * alpha;
                }
                if (tl.Translate is { Count: > 0 })
                {
                    SampleVector(tl.Translate, t, out float x, out float y);
                    // The target is setup plus offset, then blended from the current value: setup
                    // 10, key 4, current 10 and alpha 0.5 give 12.
                    bone.X = Mathf.LerpUnclamped(bone.X, setup.X + x, alpha);
                    bone.Y = Mathf.LerpUnclamped(bone.Y, setup.Y + y, alpha);
                }
                if (tl.Scale is { Count: > 0 })
                {
                    SampleVector(tl.Scale, t, out float x, out float y);
                    bone.ScaleX = Mathf.LerpUnclamped(bone.ScaleX, setup.ScaleX * x, alpha);
                    bone.ScaleY = Mathf.LerpUnclamped(bone.ScaleY, setup.ScaleY * y, alpha);
                }
            }
            for (int i = 0; i < slots.Length; i++)
            {
                (int index, SlotTimeline tl) = slots[i];
                if (index >= skeleton.Slots.Length) continue;
                Slot slot = skeleton.Slots[index];
                // Before its first key the slot keeps its attachment, unlike curve channels, which
                // use their first key's value even before its time. A name cannot be blended, so
                // any alpha above zero switches it fully.
                if (tl.Attachment is { Count: > 0 } && tl.Attachment[0].Time <= t)
                {
                    int k = tl.Attachment.Count - 1;
                    while (k > 0 && tl.Attachment[k].Time > t) k--;
                    skeleton.SetAttachment(index, tl.Attachment[k].Name);
                }
                if (tl.Color is { Count: > 0 })
                    slot.Color = Color.Lerp(slot.Color, SampleColor(tl.Color, t), alpha);
            }
            // Like attachments, the order switches whole whatever the alpha, and nothing changes
            // before the first key. The latest key at or before the clip time wins.
            if (drawOrders.Length > 0 && DrawOrder[0].Time <= t)
            {
                int k = drawOrders.Length - 1;
                while (k > 0 && DrawOrder[k].Time > t) k--;
                skeleton.SetDrawOrder(drawOrders[k]);
            }
        }

        /// <summary>
        /// Finds the key that governs time t and the eased fraction towards the following one. The
        /// list must be sorted and not empty. Times outside the keys give the first or last index
        /// with fraction 0, which holds the end values.
        /// </summary>
        private static int Interval<T>(List<T> keys, float t, out float fraction) where T : CurveKey
        {
            fraction = 0f;
            if (t <= keys[0].Time) return 0;
            int last = keys.Count - 1;
            if (t >= keys[last].Time) return last;
            int lo = 0, hi = last;
            // Keeps keys[lo].Time <= t < keys[hi].Time. For keys at 0, 1, 2 and 4 with t = 3, lo
            // moves to 1, then 2, and the loop stops with hi at 3; the linear fraction is (3 - 2)
            // / 2 = 0.5.
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (keys[mid].Time <= t) lo = mid;
                else hi = mid;
            }
            float span = keys[hi].Time - keys[lo].Time;
            fraction = span > 0f ? keys[lo].Ease((t - keys[lo].Time) / span) : 0f;
            return lo;
        }

        private static float SampleAngle(List<RotateKey> keys, float t)
        {
            int i = Interval(keys, t, out float f);
            // The index test comes before any use of key i + 1, which does not exist after the
            // last key.
            if (i >= keys.Count - 1 || f == 0f) return keys[i].Angle;
            return Mathf.LerpUnclamped(keys[i].Angle, keys[i + 1].Angle, f);
        }

        private static void SampleVector(List<VectorKey> keys, float t, out float x, out float y)
        {
            int i = Interval(keys, t, out float f);
            x = keys[i].X;
            y = keys[i].Y;
            if (i >= keys.Count - 1 || f == 0f) return;
            // Unclamped, so that a Bezier fraction below 0 or above 1 carries the value past its
            // keys.
            x = Mathf.LerpUnclamped(x, keys[i + 1].X, f);
            y = Mathf.LerpUnclamped(y, keys[i + 1].Y, f);
        }

        private static Color SampleColor(List<ColorKey> keys, float t)
        {
            int i = Interval(keys, t, out float f);
            if (i >= keys.Count - 1 || f == 0f) return keys[i].Color;
            return Color.Lerp(keys[i].Color, keys[i + 1].Color, f);
        }
    }
}

using platform.engine;

namespace platform.tween
{
    /// <summary>
    /// Tweens and callbacks placed on one timeline. The sequence moves its children itself (the manager stops
    /// updating them), loops as a whole and may ease its own time. Build it before it starts.
    ///
    /// A move through the timeline is cut at every start and end of a child and at every callback, and each
    /// piece is played in order: children first (by start time), then the callbacks at the piece's end. So a
    /// long frame plays everything it jumps over in time order, and each callback fires once per loop.
    /// Restart (and incremental) loops put every child back at its start; yoyo loops play the timeline backwards.
    /// </summary>
    public sealed class Sequence : Tween
    {
        private struct Entry
        {
            public float Start;
            public int Order;
            public Tween Tween;
            public Action Callback;
            public int FiredInLoop;

            public float End => Tween == null ? Start : Start + Tween.SpanInSequence;
        }

        private readonly List<Entry> entries = new();
        private float length;
        private float lastAppendStart;
        private int nextOrder;
        private int loopSerial;
        private bool sorted = true;

        internal Sequence() : base(0f)
        {
            EaseType = Ease.Linear;
        }

        public override float Duration => length;

        /// <summary>Number of tweens and callbacks placed on the timeline.</summary>
        public int EntryCount => entries.Count;

        // ---- building ----

        /// <summary>Adds the tween at the end of the timeline.</summary>
        public Sequence Append(Tween tween)
        {
            if (!Adopt(tween)) return this;
            lastAppendStart = length;
            AddEntry(length, tween, null);
            return this;
        }

        /// <summary>Adds the tween at the start of the tween appended (or prepended) last, so they play together.</summary>
        public Sequence Join(Tween tween)
        {
            if (!Adopt(tween)) return this;
            AddEntry(lastAppendStart, tween, null);
            return this;
        }

        /// <summary>Adds the tween at a time of the timeline; gaps are allowed.</summary>
        public Sequence Insert(float atTime, Tween tween)
        {
            if (!Adopt(tween)) return this;
            AddEntry(MathF.Max(0f, atTime), tween, null);
            return this;
        }

        /// <summary>Adds the tween at the start, pushing everything placed so far later by its length.</summary>
        public Sequence Prepend(Tween tween)
        {
            if (!Adopt(tween)) return this;
            Shift(tween.SpanInSequence);
            lastAppendStart = 0f;
            AddEntry(0f, tween, null);
            return this;
        }

        public Sequence AppendInterval(float seconds)
        {
            if (CanBuild() && seconds > 0f) length += seconds;
            return this;
        }

        public Sequence PrependInterval(float seconds)
        {
            if (CanBuild() && seconds > 0f) Shift(seconds);
            return this;
        }

        public Sequence AppendCallback(Action callback)
        {
            if (callback != null && CanBuild()) AddEntry(length, null, callback);
            return this;
        }

        public Sequence InsertCallback(float atTime, Action callback)
        {
            if (callback != null && CanBuild()) AddEntry(MathF.Max(0f, atTime), null, callback);
            return this;
        }

        public Sequence PrependCallback(Action callback)
        {
            if (callback != null && CanBuild()) AddEntry(0f, null, callback);
            return this;
        }

        private bool CanBuild()
        {
            if (!IsActive) return false;
            if (!HasStarted) return true;
            EngineLog.Warning("A sequence cannot be changed once it has started.");
            return false;
        }

        private bool Adopt(Tween tween)
        {
            if (tween == null || !CanBuild()) return false;
            if (!tween.IsActive || tween.HasStarted || tween.Parent != null || tween == this || tween.Contains(this))
            {
                EngineLog.Warning("Only a fresh tween that belongs to no sequence can be added to a sequence.");
                return false;
            }
            if (tween.Loops < 0)
            {
                EngineLog.Warning("A tween with endless loops plays its loop once inside a sequence.");
                tween.ForceFiniteLoops();
            }
            tween.Parent = this;
            tween.ClearTimeForSequence();
            return true;
        }

        private void AddEntry(float start, Tween tween, Action callback)
        {
            var entry = new Entry { Start = start, Order = nextOrder++, Tween = tween, Callback = callback, FiredInLoop = -1 };
            if (entries.Count > 0 && Compare(entries[^1], entry) > 0) sorted = false;
            entries.Add(entry);
            length = MathF.Max(length, entry.End);
        }

        private void Shift(float seconds)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                Entry e = entries[i];
                e.Start += seconds;
                entries[i] = e;
            }
            lastAppendStart += seconds;
            length += seconds;
        }

        /// <summary>
        /// Plays the whole timeline again from its start, each child reading its start value anew, as a sequence
        /// built afresh would; for a sequence kept alive (<c>SetAutoKill(false)</c>) so that a repeated animation
        /// makes no new tweens. A child's end may be changed (<c>ChangeEndValue</c>) after this and before the
        /// child starts. False when the sequence or any child was killed, or the sequence sits in another one or
        /// kills itself at its end.
        /// </summary>
        public bool Replay()
        {
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Tween != null && !entries[i].Tween.IsActive) return false;
            return ResetToReplay();
        }

        internal override void ResetForReplay()
        {
            base.ResetForReplay();
            for (int i = 0; i < entries.Count; i++) entries[i].Tween?.ResetForReplay();
        }

        // ---- playing ----

        protected override void Startup()
        {
            if (sorted) return;
            // Insertion sort: stable, no allocation, and the lists are short.
            for (int i = 1; i < entries.Count; i++)
            {
                Entry e = entries[i];
                int j = i - 1;
                while (j >= 0 && Compare(entries[j], e) > 0)
                {
                    entries[j + 1] = entries[j];
                    j--;
                }
                entries[j + 1] = e;
            }
            sorted = true;
        }

        private static int Compare(in Entry a, in Entry b)
        {
            int c = a.Start.CompareTo(b.Start);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }

        protected override void BeginLoop(int loop, bool forward)
        {
            loopSerial++;
            if (!forward || loop == 0 || LoopType == LoopType.Yoyo) return;
            // A restarted loop shows every child at its start again, latest first.
            for (int i = entries.Count - 1; i >= 0; i--)
                if (entries[i].Tween != null) MoveChild(entries[i].Tween, 0f, false);
        }

        protected override void Render(float from, float to, int loop, bool fireCallbacks)
        {
            bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            float a = TimelineTime(from, backwards);
            float b = TimelineTime(to, backwards);
            Play(a, b, fireCallbacks);
        }

        /// <summary>Loop progress to timeline time: the yoyo direction, then the sequence's own ease.</summary>
        private float TimelineTime(float position, bool backwards)
        {
            float d = length;
            if (d <= 0f) return 0f;
            float p = position / d;
            if (backwards) p = 1f - p;
            if (IsCustomEase || EaseType != Ease.Linear) p = ApplyEase(p);
            return Math.Clamp(p, 0f, 1f) * d;
        }

        private void Play(float from, float to, bool fireCallbacks)
        {
            int v = Version;
            bool forward = to >= from;
            float current = from;
            while (true)
            {
                float next = NextCut(current, to, forward);
                if (forward) PlayForward(current, next, fireCallbacks);
                else PlayBackward(current, next, fireCallbacks);
                if (!Unchanged(v) || next == to) return;
                current = next;
            }
        }

        /// <summary>The nearest start or end of an entry strictly between the two times, or <paramref name="to"/>.</summary>
        private float NextCut(float current, float to, bool forward)
        {
            float next = to;
            for (int i = 0; i < entries.Count; i++)
            {
                Entry e = entries[i];
                float s = e.Start, end = e.End;
                if (forward)
                {
                    if (s > current && s < next) next = s;
                    if (end > current && end < next) next = end;
                }
                else
                {
                    if (s < current && s > next) next = s;
                    if (end < current && end > next) next = end;
                }
            }
            return next;
        }

        private void PlayForward(float a, float b, bool fireCallbacks)
        {
            int v = Version;
            if (fireCallbacks && !FireCallbacksAt(a)) return;
            for (int i = 0; i < entries.Count; i++)
            {
                Entry e = entries[i];
                if (e.Start > b) break;
                if (e.Tween != null)
                {
                    if (e.End >= a) MoveChild(e.Tween, b - e.Start, fireCallbacks);
                }
                else if (fireCallbacks && e.Start >= a && e.FiredInLoop != loopSerial)
                {
                    FireEntry(i);
                }
                if (!Unchanged(v)) return;
            }
        }

        private void PlayBackward(float a, float b, bool fireCallbacks)
        {
            int v = Version;
            if (fireCallbacks && !FireCallbacksAt(a)) return;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                Entry e = entries[i];
                if (e.End < b || e.Start > a) continue;
                if (e.Tween != null) MoveChild(e.Tween, b - e.Start, fireCallbacks);
                else if (fireCallbacks && e.FiredInLoop != loopSerial) FireEntry(i);
                if (!Unchanged(v)) return;
            }
        }

        /// <summary>
        /// Callbacks at the very start of a piece come before the children move on, since whatever the
        /// children do next happens later. Returns false when a callback stopped the sequence.
        /// </summary>
        private bool FireCallbacksAt(float time)
        {
            int v = Version;
            for (int i = 0; i < entries.Count; i++)
            {
                Entry e = entries[i];
                if (e.Callback == null || e.Start != time || e.FiredInLoop == loopSerial) continue;
                FireEntry(i);
                if (!Unchanged(v)) return false;
            }
            return true;
        }

        private void FireEntry(int index)
        {
            Entry e = entries[index];
            e.FiredInLoop = loopSerial;
            entries[index] = e;
            try
            {
                e.Callback();
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex);
            }
        }

        private static void MoveChild(Tween child, float localTime, bool fireCallbacks)
        {
            if (!child.IsActive) return;
            float target = Math.Clamp(localTime, 0f, child.SpanInSequence);
            if (child.HasStarted && target == child.RawTime) return;
            if (!child.HasStarted && target < child.Delay && target <= child.RawTime) return;
            try
            {
                child.MoveTo(target, fireCallbacks);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex);
                child.KillNow();
            }
        }

        protected override void OnKilled()
        {
            for (int i = 0; i < entries.Count; i++) entries[i].Tween?.KillNow();
        }

        /// <summary>True when the tween is this sequence or sits anywhere inside it.</summary>
        internal override bool Contains(Tween tween)
        {
            if (tween == this) return true;
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Tween != null && entries[i].Tween.Contains(tween)) return true;
            return false;
        }

        /// <summary>Kills the children aimed at <paramref name="targetOrId"/>, at any depth; returns how many.</summary>
        internal int KillChildrenMatching(object targetOrId)
        {
            int count = 0;
            for (int i = 0; i < entries.Count; i++)
            {
                Tween t = entries[i].Tween;
                if (t == null || !t.IsActive) continue;
                if (t.Matches(targetOrId))
                {
                    t.KillNow();
                    count++;
                }
                else if (t is Sequence s)
                {
                    count += s.KillChildrenMatching(targetOrId);
                }
            }
            return count;
        }

        /// <summary>True when a live child aimed at <paramref name="target"/> sits anywhere inside.</summary>
        internal bool HasChildMatching(object target)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                Tween t = entries[i].Tween;
                if (t == null || !t.IsActive) continue;
                if (t.Matches(target) || t is Sequence s && s.HasChildMatching(target)) return true;
            }
            return false;
        }
    }
}

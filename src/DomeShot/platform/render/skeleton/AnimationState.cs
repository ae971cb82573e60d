using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>
    /// One clip playing on a track: its time, speed, loop flag, queue link and notifications. Start fires
    /// when it becomes the track's clip, Complete each time it reaches its end (once for a clip that does
    /// not loop), Event for each event key passed, End when it stops being applied.
    /// </summary>
    public sealed class TrackEntry
    {
        internal TrackEntry(int track, AnimationData animation, bool loop)
        {
            Reset(track, animation, loop);
        }

        public int TrackIndex { get; private set; }
        public AnimationData Animation { get; private set; }
        public string Name => Animation.Name;
        public bool Loop { get; set; }
        public float TimeScale { get; set; } = 1f;
        public float Alpha { get; set; } = 1f;

        /// <summary>Seconds since the entry started, before looping.</summary>
        public float TrackTime { get; set; }

        /// <summary>Seconds of the previous entry's track time before a queued entry starts.</summary>
        public float Delay { get; set; }

        public float MixDuration { get; set; }
        public float MixTime { get; internal set; }
        public TrackEntry MixingFrom { get; internal set; }
        public TrackEntry Next { get; internal set; }

        /// <summary>Time within the clip: wrapped when looping, held at the end otherwise.</summary>
        public float AnimationTime => Animation.ClipTime(TrackTime, Loop);

        public bool IsComplete => TrackTime >= Animation.Duration;

        internal bool Started;
        internal bool Ended;
        internal bool FirstStep = true;

        public event Action<TrackEntry> Start;
        public event Action<TrackEntry> Complete;
        public event Action<TrackEntry> End;
        public event Action<TrackEntry, EventKey> Event;

        /// <summary>Makes a recycled entry new again: nothing listens to it and it has not started.</summary>
        internal void Reset(int track, AnimationData animation, bool loop)
        {
            TrackIndex = track;
            Animation = animation;
            Loop = loop;
            TimeScale = 1f;
            Alpha = 1f;
            TrackTime = 0f;
            Delay = 0f;
            MixDuration = 0f;
            MixTime = 0f;
            MixingFrom = null;
            Next = null;
            Started = false;
            Ended = false;
            FirstStep = true;
            Start = null;
            Complete = null;
            End = null;
            Event = null;
        }

        internal void RaiseStart() => Start?.Invoke(this);
        internal void RaiseComplete() => Complete?.Invoke(this);
        internal void RaiseEnd() => End?.Invoke(this);
        internal void RaiseEvent(EventKey e) => Event?.Invoke(this, e);
    }

    /// <summary>
    /// Plays clips of a skeleton on numbered tracks: higher tracks are applied over lower ones, a clip set
    /// over another mixes from it for the mix duration, and queued clips start after a delay.
    /// An entry is reused for a later clip once it has ended (after its End listeners ran) or was dropped from
    /// the queue before starting, so a crowd changing clips all match long makes no garbage: keep no entry past that.
    /// </summary>
    public sealed class AnimationState
    {
        private readonly List<TrackEntry> tracks = new(4);
        private readonly Dictionary<(string, string), float> mixes = new();
        private readonly Stack<TrackEntry> spare = new();

        // A clip, a few queued repeats and the one it mixes from: enough entries for that are made with the state,
        // so a crowd queueing longer and longer runs of clips over a match still makes none in play.
        private const int PrefilledEntries = 8;

        public AnimationState(SkeletonData data)
        {
            Data = data;
            for (int i = 0; i < PrefilledEntries; i++) spare.Push(new TrackEntry(0, null, false) { Ended = true });
        }

        public SkeletonData Data { get; }
        public float TimeScale { get; set; } = 1f;

        /// <summary>Mix duration between clips with no mix of their own, seconds.</summary>
        public float DefaultMix { get; set; }

        public IReadOnlyList<TrackEntry> Tracks => tracks;

        public event Action<TrackEntry> Start;
        public event Action<TrackEntry> Complete;
        public event Action<TrackEntry> End;
        public event Action<TrackEntry, EventKey> Event;

        public void SetMix(string from, string to, float duration) => mixes[(from, to)] = duration;

        public float GetMix(string from, string to) => mixes.TryGetValue((from, to), out float d) ? d : DefaultMix;

        public TrackEntry GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

        /// <summary>
        /// Plays a clip now on a track, dropping anything queued there; null when the clip is unknown. Its start
        /// is announced before this returns, so listen on the state (not the entry) to hear it.
        /// </summary>
        public TrackEntry SetAnimation(int track, string animationName, bool loop)
        {
            AnimationData a = Find(animationName);
            if (a == null || track < 0) return null;
            EnsureTrack(track);
            TrackEntry current = tracks[track];
            if (current != null)
            {
                Drop(current.Next);
                current.Next = null;
            }
            TrackEntry entry = NewEntry(track, a, loop);
            SetCurrent(track, entry);
            return entry;
        }

        /// <summary>
        /// Queues a clip after the last one on the track. A delay above zero counts from the previous clip's
        /// start; zero or less counts back from its end (less its mix). On an empty track it plays after the delay.
        /// </summary>
        public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay)
        {
            AnimationData a = Find(animationName);
            if (a == null || track < 0) return null;
            EnsureTrack(track);
            TrackEntry entry = NewEntry(track, a, loop);
            TrackEntry last = tracks[track];
            if (last == null)
            {
                entry.Delay = MathF.Max(0f, delay);
                SetCurrent(track, entry);
                return entry;
            }
            while (last.Next != null) last = last.Next;
            entry.MixDuration = GetMix(last.Name, a.Name);
            if (delay <= 0f) delay = MathF.Max(0f, last.Animation.Duration - entry.MixDuration + delay);
            entry.Delay = delay;
            last.Next = entry;
            return entry;
        }

        public void ClearTracks()
        {
            for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
        }

        public void ClearTrack(int track)
        {
            TrackEntry current = GetCurrent(track);
            if (current == null) return;
            tracks[track] = null;
            Drop(current.Next);
            current.Next = null;
            if (current.MixingFrom != null) EndEntry(current.MixingFrom);
            EndEntry(current);
        }

        /// <summary>Advances every track by <paramref name="delta"/> seconds (times the time scales).</summary>
        public void Update(float delta)
        {
            delta *= TimeScale;
            for (int i = 0; i < tracks.Count; i++)
            {
                TrackEntry current = tracks[i];
                if (current == null) continue;
                float d = delta * current.TimeScale;

                if (current.Delay > 0f && current.MixingFrom == null && !current.Started)
                {
                    current.Delay -= d;
                    if (current.Delay > 0f) continue;
                    d = -current.Delay;
                    current.Delay = 0f;
                }
                if (!current.Started)
                {
                    current.Started = true;
                    RaiseStart(current);
                    if (tracks[i] != current) continue;
                }

                Advance(current, d);
                if (tracks[i] != current) continue;

                TrackEntry from = current.MixingFrom;
                if (from != null)
                {
                    from.TrackTime += delta * from.TimeScale;
                    current.MixTime += delta;
                    if (current.MixTime >= current.MixDuration)
                    {
                        current.MixingFrom = null;
                        EndEntry(from);
                    }
                }

                TrackEntry next = current.Next;
                if (next != null && current.TrackTime >= next.Delay)
                {
                    float overflow = current.TimeScale > 0f ? (current.TrackTime - next.Delay) / current.TimeScale : 0f;
                    current.Next = null;
                    next.Delay = 0f;
                    SetCurrent(i, next);
                    Advance(next, overflow * next.TimeScale);
                }
            }
        }

        /// <summary>Poses the skeleton from the tracks over its setup pose; false when no track plays.</summary>
        public bool Apply(Skeleton skeleton)
        {
            bool applied = false;
            for (int i = 0; i < tracks.Count; i++)
            {
                TrackEntry current = tracks[i];
                if (current == null || !current.Started) continue;
                if (!applied)
                {
                    skeleton.SetBonesToSetupPose();
                    skeleton.ResetDrawOrder();
                }
                applied = true;
                TrackEntry from = current.MixingFrom;
                if (from != null && current.MixDuration > 0f)
                {
                    from.Animation.Apply(skeleton, from.TrackTime, from.Loop, from.Alpha);
                    float mix = Mathf.Clamp01(current.MixTime / current.MixDuration);
                    current.Animation.Apply(skeleton, current.TrackTime, current.Loop, mix * current.Alpha);
                }
                else
                {
                    current.Animation.Apply(skeleton, current.TrackTime, current.Loop, current.Alpha);
                }
            }
            return applied;
        }

        private void SetCurrent(int track, TrackEntry entry)
        {
            TrackEntry old = tracks[track];
            tracks[track] = entry;
            if (old != null)
            {
                if (old.MixingFrom != null)
                {
                    EndEntry(old.MixingFrom);
                    old.MixingFrom = null;
                }
                if (entry.MixDuration <= 0f && entry.Delay <= 0f) entry.MixDuration = GetMix(old.Name, entry.Name);
                if (entry.MixDuration > 0f && old.Started)
                {
                    entry.MixingFrom = old;
                    entry.MixTime = 0f;
                }
                else
                {
                    EndEntry(old);
                }
            }
            if (entry.Delay <= 0f || entry.MixingFrom != null || old != null)
            {
                entry.Delay = 0f;
                entry.Started = true;
                RaiseStart(entry);
            }
        }

        private void Advance(TrackEntry e, float d)
        {
            float before = e.TrackTime;
            e.TrackTime += d;
            float after = e.TrackTime;
            bool first = e.FirstStep;
            e.FirstStep = false;
            if (d <= 0f && !first) return;
            float duration = e.Animation.Duration;
            List<EventKey> events = e.Animation.Events;

            if (!e.Loop || duration <= 0f)
            {
                FireEvents(e, events, before, MathF.Min(after, duration), first);
                if (before < duration && after >= duration || duration <= 0f && first) RaiseComplete(e);
                return;
            }
            float loopStart = MathF.Floor(before / duration) * duration;
            while (loopStart <= after)
            {
                float from = MathF.Max(before, loopStart) - loopStart;
                float to = MathF.Min(after, loopStart + duration) - loopStart;
                FireEvents(e, events, from, to, (first && loopStart == 0f) || before < loopStart);
                if (before < loopStart + duration && after >= loopStart + duration) RaiseComplete(e);
                loopStart += duration;
            }
        }

        /// <summary>Events in (from, to] of the clip's own time; the first step also takes time 0.</summary>
        private void FireEvents(TrackEntry e, List<EventKey> events, float from, float to, bool includeStart)
        {
            if (events == null) return;
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > from || (includeStart && t == from)) && t <= to)
                {
                    e.RaiseEvent(events[i]);
                    Event?.Invoke(e, events[i]);
                }
            }
        }

        private void RaiseStart(TrackEntry e)
        {
            e.RaiseStart();
            Start?.Invoke(e);
        }

        private void RaiseComplete(TrackEntry e)
        {
            e.RaiseComplete();
            Complete?.Invoke(e);
        }

        private void EndEntry(TrackEntry e)
        {
            if (e.Ended) return;
            e.Ended = true;
            e.RaiseEnd();
            End?.Invoke(e);
            spare.Push(e);
        }

        private TrackEntry NewEntry(int track, AnimationData animation, bool loop)
        {
            if (spare.Count == 0) return new TrackEntry(track, animation, loop);
            TrackEntry e = spare.Pop();
            e.Reset(track, animation, loop);
            return e;
        }

        /// <summary>Queued entries that will never start: nothing is raised for them.</summary>
        private void Drop(TrackEntry queued)
        {
            while (queued != null)
            {
                TrackEntry next = queued.Next;
                if (!queued.Started)
                {
                    queued.Ended = true;
                    spare.Push(queued);
                }
                queued = next;
            }
        }

        private AnimationData Find(string name)
        {
            AnimationData a = Data?.FindAnimation(name);
            if (a == null) EngineLog.Warning($"Skeleton '{Data?.Name}': no animation '{name}'.");
            return a;
        }

        private void EnsureTrack(int track)
        {
            while (tracks.Count <= track) tracks.Add(null);
        }
    }
}

using platform.engine;

namespace platform.tween
{
    /// <summary>
    /// The tweens of one engine run, advanced once per frame in the animation phase, in the order they were
    /// made. A tween made during the update (in a callback) joins from the next frame; one made elsewhere in the
    /// frame joins this frame's update. Children of sequences are left to their sequence.
    /// </summary>
    public sealed class TweenManager
    {
        /// <summary>Order of the tween update among the animation systems (before animators and particles).</summary>
        public const int SystemOrder = -100;

        private readonly EngineRuntime runtime;
        private readonly List<Tween> active = new(64);
        private readonly List<Tween> joining = new(16);

        private TweenManager(EngineRuntime runtime)
        {
            this.runtime = runtime;
        }

        /// <summary>The manager of the current run, made and hooked into the frame on first use.</summary>
        public static TweenManager Current => For(EngineRuntime.Current);

        public static TweenManager For(EngineRuntime runtime) => runtime.Get<TweenManager>() ?? Install(runtime);

        private static TweenManager Install(EngineRuntime runtime) =>
            runtime.GetOrCreate(() =>
            {
                var manager = new TweenManager(runtime);
                runtime.AddSystem(FramePhase.Animation, SystemOrder, manager.Update);
                return manager;
            });

        /// <summary>Ease of tweens that set none of their own.</summary>
        public Ease DefaultEase { get; set; } = Ease.OutQuad;

        internal RandomSource Random => runtime.Random;

        /// <summary>Live tweens outside sequences, including those joining next frame.</summary>
        public int ActiveCount
        {
            get
            {
                int n = 0;
                for (int i = 0; i < active.Count; i++) if (IsOwnLive(active[i])) n++;
                for (int i = 0; i < joining.Count; i++) if (IsOwnLive(joining[i])) n++;
                return n;
            }
        }

        internal T Register<T>(T tween) where T : Tween
        {
            tween.Manager = this;
            if (tween is not Sequence) tween.EaseType = DefaultEase;
            joining.Add(tween);
            return tween;
        }

        private void Update()
        {
            Join();
            TimeState time = runtime.Time;
            float scaled = time.DeltaTime;
            float unscaled = time.UnscaledDeltaTime;
            try
            {
                for (int i = 0; i < active.Count; i++)
                {
                    Tween t = active[i];
                    if (!IsOwnLive(t)) continue;
                    if (t.IsLinkDestroyed)
                    {
                        t.KillNow();
                        continue;
                    }
                    try
                    {
                        t.Advance(t.UsesUnscaledTime ? unscaled : scaled);
                    }
                    catch (Exception e)
                    {
                        EngineLog.Exception(e);
                        t.KillNow();
                    }
                }
            }
            finally
            {
                Compact();
            }
        }

        private void Join()
        {
            for (int i = 0; i < joining.Count; i++) active.Add(joining[i]);
            joining.Clear();
        }

        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < active.Count; read++)
            {
                Tween t = active[read];
                if (!IsOwnLive(t)) continue;
                active[write++] = t;
            }
            active.RemoveRange(write, active.Count - write);
        }

        private static bool IsOwnLive(Tween t) => t.IsActive && t.Parent == null;

        // ---- queries and bulk control ----

        /// <summary>Kills every tween aimed at the target or carrying it as id, inside sequences too.</summary>
        public int Kill(object targetOrId, bool complete = false)
        {
            if (targetOrId == null) return 0;
            int count = KillIn(active, targetOrId, complete);
            return count + KillIn(joining, targetOrId, complete);
        }

        private static int KillIn(List<Tween> list, object targetOrId, bool complete)
        {
            int count = 0;
            // Index loop: a kill's callbacks may make new tweens, which go to the joining list.
            for (int i = 0; i < list.Count; i++)
            {
                Tween t = list[i];
                if (!IsOwnLive(t)) continue;
                if (t.Matches(targetOrId))
                {
                    t.Kill(complete);
                    count++;
                }
                else if (t is Sequence s)
                {
                    count += s.KillChildrenMatching(targetOrId);
                }
            }
            return count;
        }

        public void KillAll(bool complete = false)
        {
            for (int i = 0; i < active.Count; i++) if (IsOwnLive(active[i])) active[i].Kill(complete);
            for (int i = 0; i < joining.Count; i++) if (IsOwnLive(joining[i])) joining[i].Kill(complete);
        }

        /// <summary>True while a live, unfinished tween (or a child of one) is aimed at the target or id.</summary>
        public bool IsTweening(object targetOrId)
        {
            if (targetOrId == null) return false;
            return AnyIn(active, targetOrId) || AnyIn(joining, targetOrId);
        }

        private static bool AnyIn(List<Tween> list, object targetOrId)
        {
            for (int i = 0; i < list.Count; i++)
            {
                Tween t = list[i];
                if (!IsOwnLive(t) || t.IsComplete) continue;
                if (t.Matches(targetOrId) || t is Sequence s && s.HasChildMatching(targetOrId)) return true;
            }
            return false;
        }

        public int Pause(object targetOrId) => ForEachMatching(targetOrId, static t => t.Pause());
        public int Play(object targetOrId) => ForEachMatching(targetOrId, static t => t.Play());
        public int Complete(object targetOrId) => ForEachMatching(targetOrId, static t => t.Complete());

        private int ForEachMatching(object targetOrId, Action<Tween> action)
        {
            if (targetOrId == null) return 0;
            int count = 0;
            for (int i = 0; i < active.Count; i++)
                if (IsOwnLive(active[i]) && active[i].Matches(targetOrId)) { action(active[i]); count++; }
            for (int i = 0; i < joining.Count; i++)
                if (IsOwnLive(joining[i]) && joining[i].Matches(targetOrId)) { action(joining[i]); count++; }
            return count;
        }
    }
}

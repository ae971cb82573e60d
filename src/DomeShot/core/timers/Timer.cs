using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace core.timers
{
    /// <summary>What a tick callback of a scheduled item is told each frame.</summary>
    public readonly struct TimerTick
    {
        /// <summary>Milliseconds until the item is due; zero or less on the frame it fires.</summary>
        public readonly int timeLeft;

        public TimerTick(int timeLeft) => this.timeLeft = timeLeft;
    }

    /// <summary>One scheduled callback of <see cref="Timer"/>.</summary>
    public sealed class TimerItem
    {
        public Action Action;
        public Action<TimerTick> TickCallback;
        public int Delay;
        public bool IsOnce;
        public long NextTime;
    }

    /// <summary>
    /// Schedules callbacks by whole milliseconds of scaled game time, ticked by the update hub's frame event:
    /// everything scheduled here stands still while the time scale is zero and stretches under slow motion.
    /// </summary>
    public static class Timer
    {
        private sealed class Schedule
        {
            public readonly List<TimerItem> Items = new();
            // Fired and removed one-shot items, reused by the next Add: a bot's kick block comes round every second.
            public readonly Stack<TimerItem> Spare = new();
            public readonly Subscriptions Subs = new();
            public double ElapsedSeconds;
            public long Clock;
        }

        private static Schedule S => EngineRuntime.Current.GetOrCreate(static () => new Schedule());

        /// <summary>The scheduler's clock in whole milliseconds.</summary>
        public static long CurrentMilliseconds => S.Clock;

        internal static int PendingCount => S.Items.Count;

        /// <summary>Starts the scheduler with an empty list; called once at start-up.</summary>
        public static void Init()
        {
            // A second Init must not make the clock run twice as fast.
            EngineRuntime.Current.Get<Schedule>()?.Subs.Clear();
            var fresh = new Schedule();
            EngineRuntime.Current.Set(fresh);
            fresh.Subs.On(UpdateHubEvents.UPDATE, FrameStep);
        }

        /// <summary>Calls <paramref name="callback"/> once, <paramref name="cooldownSeconds"/> whole seconds from now.</summary>
        public static void PlayOnce(Action callback, int cooldownSeconds, Action<TimerTick> callbackTick = null) =>
            Add(callback, cooldownSeconds * 1000, true, callbackTick);

        /// <summary>Calls <paramref name="callback"/> once, <paramref name="cooldownMilliseconds"/> from now.</summary>
        public static void PlayOnceMilliseconds(Action callback, int cooldownMilliseconds, Action<TimerTick> callbackTick = null) =>
            Add(callback, cooldownMilliseconds, true, callbackTick);

        /// <summary>Schedules by whole seconds; a repeating item is rescheduled from the moment it fired.</summary>
        internal static void Play(Action callback, int cooldownSeconds, bool isOnce, Action<TimerTick> callbackTick = null) =>
            Add(callback, cooldownSeconds * 1000, isOnce, callbackTick);

        /// <summary>Removes the first pending item whose callback equals <paramref name="callback"/> (same target and method).</summary>
        public static bool RemoveListener(Action callback)
        {
            if (callback == null) return false;
            List<TimerItem> items = S.Items;
            for (int i = 0; i < items.Count; i++)
            {
                if (!items[i].Action.Equals(callback)) continue;
                items.RemoveAt(i);
                return true;
            }
            return false;
        }

        private static void Add(Action callback, int delay, bool isOnce, Action<TimerTick> callbackTick)
        {
            if (callback == null) return;
            Schedule s = S;
            TimerItem item = s.Spare.Count > 0 ? s.Spare.Pop() : new TimerItem();
            item.Action = callback;
            item.TickCallback = callbackTick;
            item.Delay = delay;
            item.IsOnce = isOnce;
            item.NextTime = s.Clock + delay;
            s.Items.Add(item);
        }

        private static void FrameStep()
        {
            Schedule s = S;
            s.ElapsedSeconds += Time.DeltaTime;
            long clock = (long)(s.ElapsedSeconds * 1000.0);
            s.Clock = clock;

            // Walked by index with the count read anew: items added by a callback are visited in this walk.
            List<TimerItem> list = s.Items;
            for (int i = 0; i < list.Count; i++)
            {
                TimerItem item = list[i];
                if (item.TickCallback != null) Call(item.TickCallback, new TimerTick(TimeLeft(item.NextTime - clock)));
                if (clock < item.NextTime) continue;

                Call(item.Action);
                item.NextTime = clock + item.Delay;
                if (!item.IsOnce) continue;
                // The callback may have changed the list in front of this item (at worst the rest of the walk
                // then waits a frame) or removed the item itself.
                bool removed = i < list.Count && list[i] == item;
                if (removed) list.RemoveAt(i);
                else removed = list.Remove(item);
                i--;
                // Only an item this walk took out goes back to the spares.
                if (removed) Recycle(s, item);
            }
        }

        private static void Recycle(Schedule s, TimerItem item)
        {
            item.Action = null;
            item.TickCallback = null;
            s.Spare.Push(item);
        }

        private static int TimeLeft(long milliseconds) => (int)Math.Clamp(milliseconds, int.MinValue, int.MaxValue);

        // One failing callback must not hold back every item behind it, frame after frame.
        private static void Call(Action action)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        private static void Call(Action<TimerTick> tick, TimerTick value)
        {
            try
            {
                tick(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}

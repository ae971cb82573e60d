/*
 * Plays show and hide animations made of property tweens and puts the animated properties back
 * afterwards. A TransitionBase on an object creates its actor on first use and hands Animate on to
 * it; the actor walks its records, has TweenItemsFactory build an item per record and target, and
 * returns the seconds until the last one ends. The component then schedules the restore and the
 * caller's callback for that moment. Items that must be put back stay listed in the actor until
 * RestoreTarget, which a stop also calls, empties the list.
 */
using platform.engine;
using platform.tween;

namespace ui.kit
{
    /// <summary>What runs a transition: starts its property tweens and puts the target back.</summary>
    public abstract class TransitionActorBase : ITransition
    {
        protected Tween _delayedCallTween;

        /// <summary>
        /// A callback still pending is dropped, not called early, so a caller waiting for it hears
        /// nothing after a stop.
        /// </summary>
        public virtual void StopAnimate()
        {
            RestoreTarget();
            _delayedCallTween?.Kill();
            _delayedCallTween = null;
        }

        public abstract float Animate(Transform target);

        public virtual void Animate(Transform target, Action callback)
        {
            float d = Animate(target);
            if (callback == null) return;
            // With no time to wait, as with an empty record list, the callback runs inside this
            // call.
            if (d <= 0f)
            {
                callback();
                return;
            }
            _delayedCallTween = Tweens.DelayedCall(d, callback);
        }

        public virtual void RestoreTarget() { }
    }

    /// <summary>
    /// Runs a list of tween records on a target (or on its children, one delay step apart in a random order)
    /// and remembers the items that must be put back when the run ends.
    /// </summary>
    public class TransitionActorTween : TransitionActorBase
    {
        /// <summary>
        /// The caller's own list, not a copy: records added or edited later count in the next run.
        /// </summary>
        protected readonly List<TweenItemData> _tweens;
        protected List<TweenItem> _tweensItems;
        protected List<float> _childrenDelays;

        public TransitionActorTween(List<TweenItemData> tweens)
        {
            _tweens = tweens ?? new List<TweenItemData>();
        }

        public override float Animate(Transform target) => _tweens.Count == 0 ? 0f : AnimateTarget(target, 0f);

        /// <summary>
        /// Returns the larger of durationMax and the latest end (delay plus duration) among the
        /// items started. Items ending at 0.1 + 0.3 and 0.4 + 0.2 seconds give 0.6 when durationMax
        /// is 0.
        /// </summary>
        public virtual float AnimateTarget(Transform target, float durationMax)
        {
            for (int r = 0; r < _tweens.Count; r++)
            {
                TweenItemData record = _tweens[r];
                // A negative delay passes unless the end falls before the start of the run:
                // duration 0.3 runs with delay -0.1 but is skipped with -0.4.
                if (record == null || record.duration < 0f || record.duration + record.delay < 0f) continue;
                float baseDelay = record.delay;
                if (record.applyToChildren)
                {
                    int n = target.ChildCount;
                    for (int i = 0; i < n; i++)
                    {
                        if (record.delayVariance != 0f)
                        {
                            InitChildrenDelays(n, record.delay, record.delayVariance);
                            // The item takes its delay from the shared record, so the child's slot
                            // is written there for one call and the record's own delay is put back
                            // below; otherwise the shuffled value would stay for later runs.
                            record.delay = _childrenDelays[i];
                        }
                        if (ApplyTweenItem(target.GetChild(i), record))
                            durationMax = MathF.Max(durationMax, record.duration + record.delay);
                        record.delay = baseDelay;
                    }
                }
                else if (ApplyTweenItem(target, record))
                {
                    durationMax = MathF.Max(durationMax, record.duration + record.delay);
                }
            }
            // The slots last for one run, so the next one draws a new order.
            _childrenDelays?.Clear();
            _childrenDelays = null;
            return durationMax;
        }

        /// <summary>One delay slot per child for the whole run, a step apart, shuffled.</summary>
        public virtual void InitChildrenDelays(int count, float baseDelay, float delayVariance)
        {
            if (delayVariance == 0f) return;
            if (_childrenDelays != null && _childrenDelays.Count >= count) return;
            // Count 3, delay 0.2 and variance 0.1 give 0.2, 0.3 and 0.4 in random order. A later
            // record of the same run that needs no more slots uses these too, so a child keeps its
            // place across records.
            var delays = new List<float>(count);
            for (int i = 0; i < count; i++) delays.Add(baseDelay + i * delayVariance);
            RandomListUtil.ShuffleList(ref delays);
            _childrenDelays = delays;
        }

        public virtual bool ApplyTweenItem(Transform target, TweenItemData tweenData)
        {
            TweenItem item = TweenItemsFactory.CreateTweenItem(tweenData.type, target);
            if (item == null) return false;
            item.Animate(tweenData);
            // RestoreTarget reaches only the items remembered here; the tweens of the others are
            // left to run out.
            if (tweenData.restoreTarget) (_tweensItems ??= new List<TweenItem>()).Add(item);
            return true;
        }

        /// <summary>
        /// Detaches the list first, so a second call finds nothing to do. The tweens are all killed
        /// before the first value is written back, so none of them can overwrite a restored
        /// property.
        /// </summary>
        public override void RestoreTarget()
        {
            if (_tweensItems == null) return;
            List<TweenItem> items = _tweensItems;
            _tweensItems = null;
            for (int i = 0; i < items.Count; i++) items[i].StopAnimate();
            for (int i = 0; i < items.Count; i++) items[i].RestoreTarget();
            items.Clear();
        }
    }

    /// <summary>A transition attached to an object: it owns an actor and schedules the restore and the completion.</summary>
    public abstract class TransitionBase : Behaviour, ITransition
    {
        private TransitionActorBase _actor;
        protected Tween _restoreTargetDelayedCallTween;
        protected Tween _callbackDelayedCallTween;

        public TransitionActorBase Actor => _actor ??= InstantiateActor();

        /// <summary>
        /// The restore happens now instead of at the scheduled time; killing both delayed calls
        /// keeps those of the old run from reaching into a run started afterwards.
        /// </summary>
        public virtual void StopAnimate()
        {
            RestoreTarget();
            _restoreTargetDelayedCallTween?.Kill();
            _callbackDelayedCallTween?.Kill();
            _restoreTargetDelayedCallTween = null;
            _callbackDelayedCallTween = null;
        }

        /// <summary>Starts the items only; nothing is put back until a later stop or restore.</summary>
        public virtual float Animate(Transform target)
        {
            TransitionActorBase actor = Actor;
            return actor == null ? 0f : actor.Animate(target);
        }

        /// <summary>Starts the run; after it the target is put back first, then the callback runs.</summary>
        public virtual void Animate(Transform target, Action callback)
        {
            float d = Animate(target);
            // Scheduled even without a callback, and ahead of it: with a duration of 0 both run at
            // once in this order.
            _restoreTargetDelayedCallTween = Schedule(d, RestoreTarget);
            if (callback != null) _callbackDelayedCallTween = Schedule(d, callback);
        }

        public virtual void Animate() => Animate(Transform);

        public virtual void RestoreTarget() => Actor?.RestoreTarget();

        protected abstract TransitionActorBase InstantiateActor();

        private static Tween Schedule(float seconds, Action action)
        {
            if (seconds > 0f) return Tweens.DelayedCall(seconds, action);
            action();
            return null;
        }
    }

    /// <summary>A dialog's show slot takes only these.</summary>
    public abstract class TransitionShow : TransitionBase { }

    /// <summary>A dialog's hide slot takes only these.</summary>
    public abstract class TransitionHide : TransitionBase { }

    public class TransitionTweenShow : TransitionShow
    {
        /// <summary>
        /// Handed to the actor once, on its first use: changes inside this list still take effect,
        /// assigning another list does not.
        /// </summary>
        public List<TweenItemData> _tweens = new();

        protected override TransitionActorBase InstantiateActor() => new TransitionActorTween(_tweens);
    }

    public class TransitionTweenHide : TransitionHide
    {
        public List<TweenItemData> _tweens = new();

        protected override TransitionActorBase InstantiateActor() => new TransitionActorTween(_tweens);
    }
}

/*
 * Runs timed drops of two pooled daggers on the interval routine inherited from BaseInterval.
 * Apply starts that routine, which calls SwitchMod(true) to spawn a pair and, DURATION_ACTIVE
 * later, SwitchMod(false) to return it to the pool. The _daggers list holds the current drop and
 * is emptied whenever the drop is cleared, by the routine, a goal or the end of the match.
 */
using boosts.modifiers.objects;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// Drops two daggers at random intervals, one over each half of the pitch, after their markers and an alarm.
    /// A drop lasts <see cref="DURATION_ACTIVE"/> seconds; a goal clears it at once.
    /// </summary>
    public sealed class DaggerModificator : BaseInterval
    {
        public const float MIN_X = -7f;
        public const float MAX_X = 7f;
        public const float DURATION_ACTIVE = 3.65f;

        private readonly float _frequencyMin;
        private readonly float _frequencyMax;
        private readonly List<Dagger> _daggers = new(2);
        private readonly Subscriptions _subs = new();
        private readonly Action _playDaggerSound;

        public DaggerModificator(IntervalData data)
        {
            _frequencyMin = data.FrequencyMin;
            _frequencyMax = data.FrequencyMax;
            _playDaggerSound = PlayDaggerSound;
        }

        public override ModifierKind Kind => ModifierKind.DaggerModificator;

        public IReadOnlyList<Dagger> Daggers => _daggers;

        public override void Apply()
        {
            // Must come before the stream starts: it sets _isActive, which the routine's loop
            // tests.
            base.Apply();
            _subs.Clear();
            _subs.On(GameEvents.ON_GOAL, OnGoal);
            StartMainStream(DURATION_ACTIVE, _frequencyMin, _frequencyMax);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            // The base Disable leaves the interval subscriptions in place, so they are dropped
            // here.
            RemoveListener();
            _subs.Clear();
        }

        public override void SwitchMod(bool isActive)
        {
            if (!isActive)
            {
                DespawnDaggers();
                return;
            }
            _daggers.Clear();
            // One dagger lands between 0 and 7, the other between -7 and 0, so each half gets one.
            CreateDagger(GameRandom.Range(0f, MAX_X));
            CreateDagger(GameRandom.Range(MIN_X, 0f));
            // When the pool gave no dagger, neither the alarm nor the falling sound is played.
            if (_daggers.Count == 0) return;
            // The first dagger's waiting time sets the moment of the one sound that serves the
            // pair.
            CoroutineHandler.CallActionWithDelay(_daggers[0].DurationWaiting, _playDaggerSound);
            EventManager.Invoke(ModificatorSounds.ALARM);
        }

        public override void StopActionMod()
        {
            base.StopActionMod();
            DespawnDaggers();
        }

        public void CreateDagger(float positionX)
        {
            Dagger dagger = PoolManager.Instance?.GetFromPool<Dagger>();
            if (dagger == null) return;
            dagger.SetSpawnPositionX(positionX);
            dagger.StartDagger();
            _daggers.Add(dagger);
        }

        /// <summary>
        /// Only the current drop goes; the routine keeps running, and its own SwitchMod(false) for
        /// this drop then finds an empty list.
        /// </summary>
        public void OnGoal() => SwitchMod(false);

        public void PlayDaggerSound() => EventManager.Invoke(ModificatorSounds.DAGGER_SOUNDS);

        private void DespawnDaggers()
        {
            // A dagger that has already gone back to the pool is skipped, so it is not returned
            // twice.
            for (int i = 0; i < _daggers.Count; i++)
                if (_daggers[i].IsTakenFromPool) _daggers[i].Despawn();
            _daggers.Clear();
        }
    }
}

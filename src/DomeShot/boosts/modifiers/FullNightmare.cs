/*
 * Drops balls in rounds and punishes the player for touching one. SwitchMod(true) picks the spots,
 * places balls and markers, and starts EnablingBallSimulation, which releases the balls after a
 * delay and then removes the markers. A collision event leads to StartDamage, which runs the sleep
 * in a routine of its own, so a drop and a sleep can overlap and are stopped separately. Disable
 * ends both, while a goal ends only the drop.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using match;
using match.balls;
using match.zones;
using match.visuals;
using platform.engine;
using platform.physics;

namespace boosts.modifiers
{
    /// <summary>
    /// At random intervals three nightmare balls fall from above the pitch after their markers and an alarm. One
    /// that touches the player puts it to sleep for three one-second ticks, each costing a tenth of its health; a
    /// new touch during the sleep starts the ticks again. While it runs the bot does not fire its own super kick.
    /// </summary>
    public sealed class FullNightmare : BaseInterval
    {
        public const int BALL_COUNT = 3;
        public const float Y_SPAWN_OFFSET = 8f;
        // Our pitch's grass line: the markers lie on it.
        public const float Y_PUNISHMENT_OFFSET = 0.05f;
        public const float MIN_X_SPAWN_POSITION = -8f;
        public const float MAX_X_SPAWN_POSITION = 8f;
        /// <summary>
        /// On a strip 16 units wide two earlier balls rule out at most 6 units each, which leaves
        /// at least 4 for the third. Raising the count or the distance, or narrowing the strip, can
        /// make GetRandomPosition loop forever.
        /// </summary>
        public const float MIN_DISTANCE_BETWEEN_BALLS = 3f;
        public const float TIME_BETWEEN_DAMAGE_TICK = 1f;
        public const float DAMAGE_PERCENTAGE = 0.1f;
        public const int DAMAGE_TICKS_NUMBER = 3;
        public const float TARGET_DISABLE_DELAY = 0.5f;
        public const float BALL_ENABLE_DELAY = 1f;
        public const float FORCE_ON_SPAWNED_BALL = 30f;

        private readonly float _frequencyMin;
        private readonly float _frequencyMax;
        private readonly float _duration;
        /// <summary>
        /// Can be shorter than _spawnPositions, since a ball the pool does not deliver is skipped,
        /// so the indexes of the two lists need not match.
        /// </summary>
        private readonly List<FullNightmareBall> _balls = new(BALL_COUNT);
        private readonly List<Vector3> _spawnPositions = new(BALL_COUNT);
        private readonly List<IdlePunishmentPoolable> _punishmentPoolables = new(BALL_COUNT);
        private readonly Subscriptions _subs = new();
        private IEnumerator _damageTickRoutine;
        private IEnumerator _ballReleaseRoutine;
        /// <summary>
        /// True from the first step of a damage routine until its last tick, or until it is
        /// stopped. StopDamage relies on it to know whether the player must be woken.
        /// </summary>
        private bool _routineEnabled;

        public FullNightmare(FullNightmareData data)
        {
            _frequencyMin = data.FrequencyMin;
            _frequencyMax = data.FrequencyMax;
            _duration = data.duration;
        }

        public override ModifierKind Kind => ModifierKind.FullNightmare;

        public override bool NeedBot => true;

        public IReadOnlyList<FullNightmareBall> Balls => _balls;

        /// <summary>A damage routine runs: the player sleeps.</summary>
        public bool RoutineEnabled => _routineEnabled;

        public override void Apply()
        {
            base.Apply();
            StartMainStream(_duration, _frequencyMin, _frequencyMax);
            // Only creates the iterator: its body does not run before the first step, so nobody
            // falls asleep here.
            _damageTickRoutine = StartDamageFromBall();
            // Cleared first so that a second Apply does not leave two handlers per event, which
            // would start the damage twice for one touch.
            _subs.Clear();
            _subs.On(ModificatorEvents.COLLISION_WITH_FULL_NIGHTMARE_BALL, StartDamage)
                .On(GameEvents.ON_GOAL, OnGoal);
            if (_bot != null) _bot.HasFullNightmareSuperKick = true;
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            StopDamage();
            SwitchMod(false);
            // The balls are already gone by now, but a release still waiting would play the
            // nightmare sound over an empty list.
            StopBallRelease();
            RemoveListener();
            _subs.Clear();
            if (_bot != null) _bot.HasFullNightmareSuperKick = false;
        }

        public override void SwitchMod(bool isActive)
        {
            if (isActive)
            {
                SpawnBalls();
                return;
            }
            DestroyBalls();
            DisablePunishment();
        }

        public void SpawnBalls()
        {
            _spawnPositions.Clear();
            _balls.Clear();
            // Balls are placed under the same parent as the player; without a player the parent is
            // null.
            Transform parent = MatchPlayer?.Transform.Parent;
            for (int i = 0; i < BALL_COUNT; i++)
            {
                FullNightmareBall ball = PoolManager.Instance?.GetFromPool<FullNightmareBall>();
                Vector3 position = GetRandomPosition();
                if (ball == null) continue;
                ball.Transform.SetParent(parent, true);
                // The position is set after the parent, so the move to the new parent cannot shift
                // it.
                ball.Transform.Position = position;
                _balls.Add(ball);
            }
            SpawnPunishment();
            // A release left from an earlier drop would work on the shared _balls list and let the
            // new balls fall too early.
            StopBallRelease();
            _ballReleaseRoutine = EnablingBallSimulation();
            CoroutineHandler.StartRoutine(_ballReleaseRoutine);
        }

        /// <summary>A point above the pitch at least three units from every ball of this drop so far.</summary>
        public Vector3 GetRandomPosition()
        {
            Vector3 position;
            // Draws again until the spot is far enough from the earlier ones. Height and depth are
            // the same for all, so only x decides: after a ball at 0, a draw of 2.5 is rejected
            // and one of -3.5 is taken.
            do position = new Vector3(GameRandom.Range(MIN_X_SPAWN_POSITION, MAX_X_SPAWN_POSITION), Y_SPAWN_OFFSET, 0f);
            while (!CheckDistanceBetweenBalls(position));
            _spawnPositions.Add(position);
            return position;
        }

        public bool CheckDistanceBetweenBalls(Vector3 position)
        {
            // With no spots yet the loop is skipped, so the first draw is accepted. A distance of
            // exactly 3 also passes.
            for (int i = 0; i < _spawnPositions.Count; i++)
                if (Vector3.Distance(position, _spawnPositions[i]) < MIN_DISTANCE_BETWEEN_BALLS) return false;
            return true;
        }

        public void SpawnPunishment()
        {
            for (int i = 0; i < _spawnPositions.Count; i++)
            {
                IdlePunishmentPoolable marker = PoolManager.Instance?.GetFromPool<IdlePunishmentPoolable>();
                if (marker == null) continue;
                Vector3 p = _spawnPositions[i];
                // The marker takes x and z from the ball's spot and only drops to the grass, so it
                // shows where that ball will come down.
                marker.Transform.Position = new Vector3(p.X, Y_PUNISHMENT_OFFSET, p.Z);
                _punishmentPoolables.Add(marker);
            }
            EventManager.Invoke(ModificatorSounds.ALARM);
        }

        public IEnumerator EnablingBallSimulation()
        {
            // The markers stand alone for this second, which gives the player time to move away.
            yield return ModifierWaits.For(BALL_ENABLE_DELAY);
            for (int i = 0; i < _balls.Count; i++)
            {
                Rigidbody2D body = _balls[i].Rigidbody;
                if (body != null) body.Simulated = true;
                _balls[i].Show();
            }
            // The push waits for the end of the frame in which the bodies became simulated.
            yield return new WaitForEndOfFrame();
            for (int i = 0; i < _balls.Count; i++)
                _balls[i].Rigidbody?.AddForce(new Vector2(0f, -FORCE_ON_SPAWNED_BALL), ForceMode2D.Impulse);
            EventManager.Invoke(ModificatorSounds.NIGHTMARE_BALLS);
            yield return ModifierWaits.For(TARGET_DISABLE_DELAY);
            // Cleared at the end of the release, so a later StopBallRelease finds nothing to stop.
            _ballReleaseRoutine = null;
            DisablePunishment();
        }

        public void DestroyBalls()
        {
            for (int i = 0; i < _balls.Count; i++) _balls[i].HideBall();
            _balls.Clear();
        }

        public void DisablePunishment()
        {
            // Each marker goes back before the list is cleared, because the list holds the only
            // references kept here.
            for (int i = 0; i < _punishmentPoolables.Count; i++) _punishmentPoolables[i].Despawn();
            _punishmentPoolables.Clear();
        }

        public void OnGoal()
        {
            // A sleep already running goes on after the goal: only the balls, the markers and a
            // pending release are ended.
            SwitchMod(false);
            StopBallRelease();
        }

        /// <summary>A ball touched the player: the sleep starts, or starts again.</summary>
        public void StartDamage()
        {
            // Stopping the old routine skips its wake-up, so the player stays asleep between the
            // two. A touch at 1.5 seconds comes after one tick; the new ticks follow at 2.5, 3.5
            // and 4.5, four in all.
            if (_routineEnabled)
            {
                if (_damageTickRoutine != null) CoroutineHandler.StopRoutine(_damageTickRoutine);
                _routineEnabled = false;
            }
            _damageTickRoutine = StartDamageFromBall();
            CoroutineHandler.StartRoutine(_damageTickRoutine);
        }

        public IEnumerator StartDamageFromBall()
        {
            _routineEnabled = true;
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            // Read once per sleep, so all three ticks cost the same: a health of 200 gives 20
            // each, 60 in total. Without a player the damage is 0.
            float damage = DAMAGE_PERCENTAGE * (MatchPlayer?.CharacterParameters?.GetHealth() ?? 0f);
            ChangeComponentsState(false);
            for (int i = 0; i < DAMAGE_TICKS_NUMBER; i++)
            {
                // The wait comes before the damage, so the first tick hits one second after the
                // touch and the player wakes right at the third.
                yield return ModifierWaits.For(TIME_BETWEEN_DAMAGE_TICK);
                EventManager<float>.Invoke(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, damage);
            }
            ChangeComponentsState(true);
            _routineEnabled = false;
        }

        /// <summary>
        /// True means awake: input and spells are on and the sleep particles are off. Sleep and
        /// wake-up both pass through here, so whatever is switched off is also switched on again.
        /// </summary>
        public void ChangeComponentsState(bool isActive)
        {
            SwitchSleep(isActive);
            SwitchCanUseSpell(isActive);
            StateEventInvoke(isActive, ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, GameEvents.CHANGE_STATE_INPUT_BUTTON);
        }

        /// <summary>
        /// The owner suffix is part of the event name and directs the event to the player's side.
        /// </summary>
        public void SwitchSleep(bool isActive) =>
            EventManager.Invoke((isActive ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_UN_SLEEP : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_SLEEP) + PlayerOwner);

        public void SwitchCanUseSpell(bool value) => EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, value);

        public void StateEventInvoke(bool isActive, string eventData, string eventInput)
        {
            // Inverted, since the sleep particles show just when the player is not active.
            EventManager<(ParticleType, bool)>.Invoke(eventData, (ParticleType.Sleep, !isActive));
            EventManager<bool>.Invoke(eventInput, isActive);
        }

        private const string PlayerOwner = "Player";

        private static BasicCharacter MatchPlayer => BaseGameManager.Instance?.Player;

        // Disabled mid-sleep, the modifier wakes the player: nothing else would.
        private void StopDamage()
        {
            if (_damageTickRoutine != null) CoroutineHandler.StopRoutine(_damageTickRoutine);
            _damageTickRoutine = null;
            // False when no sleep is under way, as with the iterator that Apply only prepared; a
            // wake-up event would then be out of place.
            if (!_routineEnabled) return;
            _routineEnabled = false;
            ChangeComponentsState(true);
        }

        private void StopBallRelease()
        {
            if (_ballReleaseRoutine == null) return;
            CoroutineHandler.StopRoutine(_ballReleaseRoutine);
            _ballReleaseRoutine = null;
        }
    }
}

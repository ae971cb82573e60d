/*
 * Attaches a pooled effect to the match ball and applies it to one character: the player when
 * _isEnemy is true, otherwise the AI. Taking it from the pool starts LifeRoutine, and touching the
 * target's obstacle starts DamageRoutine, which puts the target to sleep, sends damage events,
 * wakes it and despawns. Once _isDamageApplied is set, the life timer leaves the despawn to the
 * damage routine. StopSleep can end both routines at any point. Event handlers stay subscribed
 * from Awake to OnDestroy, so they also run while the effect is pooled.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.balls
{
    /// <summary>Whose side an effect acts on; the name is part of the sleep event names.</summary>
    public enum OwnerEffect
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>
    /// The nightmare super kick's effect: it rides on the match ball for five seconds; when it reaches the targeted
    /// character it puts it to sleep and drains a share of its health in three ticks, then wakes it. A goal or the
    /// end of the match stops it in any state and wakes a sleeping target.
    /// </summary>
    public class NightmareBall : Behaviour, IPoolable
    {
        public const float MAX_PARTICLE_SIZE = 1.0f;

        public ParticleEmitter _nightmareBallParticle;
        public CircleCollider2D _collider2D;
        public float _damagePercentage = 0.1f;
        public float _timeBetweenDamageTick = 1f;
        public float _timeToDisable = 5f;
        public int _damageTicksNumber = 3;
        public bool _isEnemy;

        private bool _isDamageApplied;
        private bool _isTargetAsleep;
        private Coroutine _damageRoutine;
        private Coroutine _lifeRoutine;
        /// <summary>
        /// A share of health, not an amount. Zero means no increase has been received, and the base
        /// share applies.
        /// </summary>
        private float _increasedDamage;
        private Ball _ball;
        private readonly Subscriptions subs = new();

        public bool IsTakenFromPool { get; set; }
        public bool IsDamageApplied => _isDamageApplied;
        public bool IsTargetAsleep => _isTargetAsleep;

        protected internal override void Awake()
        {
            GameObject.SetActive(true);
            subs.On(UniqueSuperKickEvents.STOP_NIGHTMARE_BALL, StopSleepAfterGoal)
                .On(GameEvents.GAME_FINISH, StopSleepAfterGoal)
                .On(SuperPunchEvents.ENEMY_FALL_ANIMATION, OnEnemyFall)
                .On(SuperPunchEvents.PLAYER_FALL_ANIMATION, OnPlayerFall)
                .On(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL, Despawn)
                .On<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseDamageForPlayer);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public virtual void OnTookFromPool()
        {
            EventManager.Invoke(SuperSpellSoundEvent.NIGHTMARE);
            GameObject.SetActive(true);
            // Both a hit and the return to the pool switch the collider off, so each use has to
            // enable it again.
            if (_collider2D != null) _collider2D.Enabled = true;
            _ball = BaseGameManager.Instance?.Ball;
            if (_ball != null)
            {
                Transform.Position = _ball.Transform.Position;
                Transform.SetParent(_ball.Transform, true);
            }
            _nightmareBallParticle?.Play();
            _lifeRoutine = StartCoroutine(LifeRoutine());
        }

        public virtual void OnReturnToPool()
        {
            GameObject.SetActive(false);
            if (_collider2D != null) _collider2D.Enabled = false;
            _isDamageApplied = false;
            _isTargetAsleep = false;
            _damageRoutine = null;
            _lifeRoutine = null;
            _ball = null;
        }

        public virtual void Despawn()
        {
            // DISABLE_NIGHTMARE_BALL and StopSleep can arrive while the effect is in its pool; the
            // flag keeps it from being returned then.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void SetTarget(bool isEnemy) => _isEnemy = isEnemy;

        public void AimedShot(Rigidbody2D ball, Vector3 targetPosition)
        {
            if (ball != null) ball.Velocity = GetBallVelocity(ball, targetPosition);
        }

        /// <summary>Aims at the target's x at height 0; faster the farther the target is.</summary>
        public static Vector2 GetBallVelocity(Rigidbody2D ball, Vector3 targetPosition)
        {
            Vector3 from = ball.Transform.Position;
            // The depth difference counts towards the length, though only x and y reach the
            // result. From (0, 3) to x = 4 at equal depth, d is (4, -3), the length 5 and the
            // speed 21.25, which gives (17, -12.75).
            var d = new Vector3(targetPosition.X - from.X, 0f - from.Y, targetPosition.Z - from.Z);
            float length = d.Length();
            // A ball already at the aim point has no direction, and dividing by its length would
            // fail.
            if (length <= 0.00001f) return Vector2.Zero;
            float speed = 20f + 0.25f * length;
            return speed * new Vector2(d.X / length, d.Y / length);
        }

        public void IncreaseDamageForPlayer(float value) =>
            _increasedDamage = value < 0f ? _damagePercentage : _damagePercentage * (1f + value);

        public float CheckDamageForPlayer() => _increasedDamage != 0f ? _increasedDamage : _damagePercentage;

        protected internal override void Update()
        {
            if (_ball == null || !_ball.IsAlive()) return;
            Vector3 scale = _ball.Transform.LocalScale;
            // Only x is tested against the cap: a ball scaled to 1.3 gives a scale of one, while
            // 0.6 is copied as it is.
            Transform.LocalScale = scale.X > MAX_PARTICLE_SIZE ? Vector3.One : scale;
        }

        private IEnumerator LifeRoutine()
        {
            yield return new WaitForSeconds(_timeToDisable);
            _lifeRoutine = null;
            // The damage may outlast the life. With the default times, a hit at 4 seconds ticks at
            // 5, 6 and 7, so the timer ending at 5 must not despawn the effect.
            if (_isDamageApplied) yield break;
            if (_collider2D != null) _collider2D.Enabled = false;
            Despawn();
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null || _isDamageApplied) return;
            string wanted = _isEnemy ? TagConstants.StadiumTags.PLAYER_OBSTACLE : TagConstants.StadiumTags.OBSTACLE;
            if (other.Tag != wanted) return;
            // Sent as soon as the tag matches, even if the target turns out to be missing or
            // blocked.
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            BasicCharacter target = Target;
            // Leaving here keeps _isDamageApplied false and the collider on, so a later contact
            // can still take hold.
            if (target == null || target.IsBlocked) return;
            EventManager<bool>.Invoke(SuperPunchEvents.DISABLE_HARLY_SUPER_KICK, true);
            _nightmareBallParticle?.Stop();
            _damageRoutine = StartCoroutine(DamageRoutine(target));
        }

        private BasicCharacter Target => _isEnemy ? BaseGameManager.Instance?.Player : BaseGameManager.Instance?.AiPlayer;

        private IEnumerator DamageRoutine(BasicCharacter target)
        {
            if (_collider2D != null) _collider2D.Enabled = false;
            // Set before the first wait, so that neither another contact nor the life timer
            // interferes during the ticks.
            _isDamageApplied = true;
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            // The increased share applies only when the player is the target; the AI takes the
            // base share.
            float share = _isEnemy && _increasedDamage != 0f ? _increasedDamage : _damagePercentage;
            float health = target.CharacterParameters?.GetHealth() ?? 0f;
            // Computed once, so the ticks are equal: a health reading of 200 and a share of 0.1
            // give three events of 20. Missing parameters give zero damage, but the sleep still
            // runs its course.
            float damage = health * share;
            ChangeComponentsState(false, false);
            string damageEvent = _isEnemy ? SuperPunchEvents.PLAYER_RECEIVE_DAMAGE : SuperPunchEvents.ENEMY_RECEIVE_DAMAGE;
            for (int i = 0; i < _damageTicksNumber; i++)
            {
                yield return new WaitForSeconds(_timeBetweenDamageTick);
                EventManager<float>.Invoke(damageEvent, damage);
            }
            _damageRoutine = null;
            // The target is woken before the despawn, because returning to the pool clears
            // _isTargetAsleep and a later stop would no longer know whom to wake.
            ChangeComponentsState(true, false);
            Despawn();
        }

        /// <summary>
        /// False puts the target to sleep and true wakes it; the sleep particles take the opposite
        /// value. After a goal only the named sleep event is left out, while boosts, particles and
        /// controls are still switched.
        /// </summary>
        public void ChangeComponentsState(bool isActive, bool isAfterGoal)
        {
            if (_isEnemy)
            {
                SleepSwitch(OwnerEffect.Player, isActive, isAfterGoal);
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, isActive);
                EventManager<(ParticleType, bool)>.Invoke(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, (ParticleType.Sleep, !isActive));
                EventManager<bool>.Invoke(GameEvents.CHANGE_STATE_INPUT_BUTTON, isActive);
            }
            else
            {
                SleepSwitch(OwnerEffect.Enemy, isActive, isAfterGoal);
                EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, isActive);
                EventManager<(ParticleType, bool)>.Invoke(ParticleEvents.CHANGE_ENEMY_PARTICLE_ACTIVITY, (ParticleType.Sleep, !isActive));
                EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, isActive);
            }
            _isTargetAsleep = !isActive;
        }

        private static void SleepSwitch(OwnerEffect owner, bool isActive, bool isAfterGoal)
        {
            if (isAfterGoal) return;
            string name = isActive ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_UN_SLEEP : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_SLEEP;
            // The event name is built from a constant and a side suffix, so listeners must
            // subscribe to the same joined text.
            EventManager.Invoke(name + (owner == OwnerEffect.Player ? "Player" : "Enemy"));
        }

        public void StopSleep(bool isAfterGoal)
        {
            // Boosts are given back to both sides, whoever was targeted and even if nobody is
            // asleep.
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
            // The routines stop before the target wakes; otherwise a pending tick could still send
            // damage.
            if (_damageRoutine != null) StopCoroutine(_damageRoutine);
            if (_lifeRoutine != null) StopCoroutine(_lifeRoutine);
            _damageRoutine = _lifeRoutine = null;
            if (_isTargetAsleep) ChangeComponentsState(true, isAfterGoal);
            Despawn();
        }

        public void StopSleepAfterGoal() => StopSleep(true);

        private void OnEnemyFall()
        {
            // Only the sleep particles end with the fall. _isTargetAsleep stays set, so the damage
            // routine or StopSleep still wakes the target.
            if (!_isEnemy) EventManager<(ParticleType, bool)>.Invoke(ParticleEvents.CHANGE_ENEMY_PARTICLE_ACTIVITY, (ParticleType.Sleep, false));
        }

        private void OnPlayerFall()
        {
            if (_isEnemy) EventManager<(ParticleType, bool)>.Invoke(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, (ParticleType.Sleep, false));
        }
    }
}

/*
 * Drives one falling bomb on top of the grenade behaviour it inherits. The caller takes it from
 * the pool, calls SetPositions and then StartBomb; LifeCycle shows the mark at the target, waits
 * out the falling delay, frees the body and hands over to the inherited ThrowingGrenade.
 * Deactivate stops what is still running and sends the bomb back, and OnReturnToPool resets the
 * body, the damage flag and the collider for the next fall.
 */
using System.Collections;
using System.Numerics;
using core.pool;
using match.zones;
using platform.engine;
using platform.physics;
using platform.tween;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The bomb-fall modifier's bomb: its landing mark shows first, then it falls, ticks and explodes, and costs
    /// the player a share of its health once. It counts as the bot's and ignores what it touches on the way.
    /// </summary>
    public sealed class Bomb : JokerSuperKick, IPoolable
    {
        public const float WAIT_TO_BOOM = 2.22f;

        public float _fallingDelay;
        public BombBlastWave _bombBlastWave;
        public CircleCollider2D _damageCollider;
        public Vector3 _targetPosition, _startPosition;
        public IdlePunishmentPoolable _punishmentZone;

        private Coroutine _lifeCycle;
        private Tween _spin;

        public bool IsTakenFromPool { get; set; }

        /// <summary>
        /// Measured from StartBomb: a timer of 3 and a delay of 1 give 3 + 2.22 + 1 = 6.22 seconds.
        /// Without a setting the timer counts as 0.
        /// </summary>
        public float TimeToExplosion => (_setting != null ? _setting.TimerToExplosion : 0f) + WAIT_TO_BOOM + _fallingDelay;
        public float FallingDelay => _fallingDelay;

        protected override bool ContactRulesReplaced => true;

        public void OnTookFromPool() { }

        public void OnReturnToPool()
        {
            // Kinematic again, so that at its next use the bomb hangs at the start position until
            // LifeCycle makes it dynamic.
            if (_grenadeRigidbody2D != null) _grenadeRigidbody2D.BodyType = RigidbodyType2D.Kinematic;
            // The blast wave sets this after its one hit; left set, the next fall would cost no
            // health.
            if (_bombBlastWave != null) _bombBlastWave._isDamageReceive = false;
            if (_damageCollider != null) _damageCollider.Enabled = true;
            // Covers a bomb that goes back during the delay, while its mark is still on the pitch.
            RemoveMark();
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        /// <summary>
        /// Must come before StartBomb: LifeCycle reads both positions, and the object that runs the
        /// coroutine is activated here.
        /// </summary>
        public void SetPositions(Vector3 targetPosition, Vector3 startPosition)
        {
            _targetPosition = targetPosition;
            _startPosition = startPosition;
            Transform.Position = startPosition;
            if (_grenadeRigidbody2D != null) _grenadeRigidbody2D.Position = new Vector2(startPosition.X, startPosition.Y);
            GameObject.SetActive(true);
        }

        public void StartBomb()
        {
            if (_lifeCycle != null) StopCoroutine(_lifeCycle);
            _lifeCycle = StartCoroutine(LifeCycle());
        }

        /// <summary>
        /// Left empty because LifeCycle starts the throw itself, once the delay is over.
        /// </summary>
        public override void Throwing(bool isPlayer) { }

        public override void ShowExplosion()
        {
            // Stays off until OnReturnToPool turns it on again.
            if (_damageCollider != null) _damageCollider.Enabled = false;
            base.ShowExplosion();
        }

        protected override void Deactivate()
        {
            _spin?.Kill();
            _spin = null;
            if (_lifeCycle != null) StopCoroutine(_lifeCycle);
            _lifeCycle = null;
            // A bomb already switched off is not sent back a second time.
            if (IsTakenFromPool && GameObject.ActiveSelf) Despawn();
        }

        private IEnumerator LifeCycle()
        {
            _punishmentZone = PoolManager.Instance?.GetFromPool<IdlePunishmentPoolable>();
            if (_punishmentZone != null) _punishmentZone.Transform.Position = _targetPosition;
            yield return new WaitForSeconds(_fallingDelay);
            if (_grenadeRigidbody2D != null)
            {
                _grenadeRigidbody2D.BodyType = RigidbodyType2D.Dynamic;
                Rigidbody2D body = _grenadeRigidbody2D;
                // Two full turns in 2 seconds, on top of the present rotation. The tween is kept
                // in _spin so that Deactivate can kill it before it turns a pooled body.
                _spin = Tweens.To(() => body.Rotation, r => body.Rotation = r, body.Rotation + 720f, 2f);
            }
            // Cleared before the throw, so a Deactivate reached from it would not stop this
            // routine ahead of RemoveMark.
            _lifeCycle = null;
            ThrowingGrenade(_startPosition, false);
            RemoveMark();
        }

        private void RemoveMark()
        {
            _punishmentZone?.Despawn();
            // The zone is pooled too, so the reference is dropped with it; a later call then
            // cannot send back a zone that is in use elsewhere.
            _punishmentZone = null;
        }
    }
}

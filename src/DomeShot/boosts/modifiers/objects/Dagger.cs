/*
 * Runs one pooled dagger from its warning to its return to the pool. The spawner takes it from the
 * pool, calls SetSpawnPositionX and then StartDagger, which relies on that position. StartDagger
 * freezes the bot and starts the AutoDestroy coroutine, which shows the marker, frees the bot,
 * starts the flight tween and finally despawns the dagger. A trigger contact can end this early.
 * Every way out goes through OnReturnToPool, which clears the marker, tween, coroutine and bot
 * hold.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using match.zones;
using platform.engine;
using platform.physics;
using platform.tween;

namespace boosts.modifiers.objects
{
    /// <summary>
    /// One dagger of the dagger drop: it hangs tilted above the pitch while its marker warns, then flies down onto
    /// the marker. Touching the player in flight takes all the player's health; touching anything else, it just
    /// vanishes. Once it has landed it is harmless and vanishes a little later.
    /// </summary>
    public sealed class Dagger : Behaviour, IPoolable
    {
        public const float DURATION_TO_RETURN_MOVEMENT_BOT = 0.5f;

        public float _spawnPositionY;
        public float _endPositionYMin;
        public float _endPositionYMax;
        public float _rotateValue;
        public float _durationFly;
        public float _offset;
        public float _durationWarning;
        public float _durationWaitToDestroy;

        private float _spawnPotionX;
        private float _spawnRotate;
        /// <summary>
        /// True once the dagger can do no more harm, by landing or by having hit the player;
        /// contacts are ignored from then on.
        /// </summary>
        private bool _isKill;
        /// <summary>
        /// True while this dagger owes the bot its freedom to move; it keeps the release event to
        /// one per hold.
        /// </summary>
        private bool _holdsBot;
        private Coroutine _daggerMoving;
        private IdlePunishmentPoolable _punishmentZone;
        private Tween _flight;

        public bool IsTakenFromPool { get; set; }

        /// <summary>From appearing to flying.</summary>
        public float DurationWaiting => _durationWarning;

        public bool IsKill => _isKill;

        public float SpawnPositionX => _spawnPotionX;

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            // A pooled dagger comes back with the fields of its last use, so the old coroutine,
            // tween and harmless flag are cleared here.
            StopMoving();
            _flight?.Kill();
            _flight = null;
            _isKill = false;
        }

        public void OnReturnToPool()
        {
            _punishmentZone?.Despawn();
            _punishmentZone = null;
            _flight?.Kill();
            _flight = null;
            StopMoving();
            // A drop cleared during the warning must not leave the bot frozen.
            ReleaseBot();
        }

        public void Despawn()
        {
            // The check makes a second call harmless, for example when a contact and the end of
            // the coroutine both ask for the return.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void SetSpawnPositionX(float positionX)
        {
            _spawnPotionX = positionX;
            // The tilt mirrors with the side: with a rotate value of 20, a dagger at x = 3 is
            // turned by -20 and one at x = -3 by 20. Zero counts as the left side.
            _spawnRotate = positionX > 0f ? -_rotateValue : _rotateValue;
            Transform.Position = new Vector3(positionX, _spawnPositionY, 0f);
            Transform.Rotation = _spawnRotate;
        }

        public void StartDagger()
        {
            float endY = GameRandom.Range(_endPositionYMin, _endPositionYMax);
            _holdsBot = true;
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            // The flight leads towards the middle: with an offset of 1, a dagger at x = 3 lands at
            // 2 and one at -3 lands at -2.
            float endX = _spawnPotionX > 0f ? _spawnPotionX - _offset : _spawnPotionX + _offset;
            StopMoving();
            _daggerMoving = StartCoroutine(AutoDestroy(new Vector2(endX, endY), endX));
        }

        public IEnumerator AutoDestroy(Vector2 endPos, float endPosX)
        {
            ShowPunishment(endPosX);
            yield return ModifierWaits.For(DURATION_TO_RETURN_MOVEMENT_BOT);
            ReleaseBot();
            // The first wait is part of the warning, so only the rest is waited here: a warning of
            // 2 seconds is split into 0.5 and 1.5.
            yield return ModifierWaits.For(_durationWarning - DURATION_TO_RETURN_MOVEMENT_BOT);
            MoveDagger(_punishmentZone, endPos);
            // The tween runs alongside this wait, so the flight time is added: 0.3 seconds of
            // flight and 1 of lying make 1.3.
            yield return ModifierWaits.For(_durationFly + _durationWaitToDestroy);
            // Cleared before Despawn, since OnReturnToPool calls StopMoving, which would otherwise
            // stop the very coroutine that is running.
            _daggerMoving = null;
            Despawn();
        }

        public void ShowPunishment(float endPosX)
        {
            _punishmentZone = PoolManager.Instance?.GetFromPool<IdlePunishmentPoolable>();
            // The marker stands at the lowest landing height, while the dagger's own end height is
            // drawn between the two limits.
            if (_punishmentZone != null) _punishmentZone.Transform.Position = new Vector3(endPosX, _endPositionYMin, 0f);
        }

        public void MoveDagger(IdlePunishmentPoolable marker, Vector2 endPos)
        {
            marker?.Despawn();
            // The field is dropped with the marker; otherwise OnReturnToPool would despawn it
            // again, perhaps while another dagger is using it.
            if (marker == _punishmentZone) _punishmentZone = null;
            Transform t = Transform;
            _flight = Tweens.To(() => t.Position, p => t.Position = p, new Vector3(endPos, 0f), _durationFly)
                .SetEase(Ease.Linear)
                .OnComplete(Landed);
        }

        private void Landed()
        {
            _flight = null;
            _isKill = true;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (_isKill || other == null) return;
            if (IsPlayer(other))
            {
                BaseGameManager.Instance?.Player?._baseCombatController?.FullDamage();
                // Set before Despawn, so a second body part touched in the same moment does not
                // deal the damage again.
                _isKill = true;
                EventManager.Invoke(SuperSpellSoundEvent.SUPER_BLADE_HIT);
            }
            else StopMoving();
            Despawn();
        }

        // The player's body parts carry their own tags; the character they belong to carries the player's.
        private static bool IsPlayer(Collider2D other)
        {
            if (other.Tag == TagConstants.CharacterTags.PLAYER_TAG || other.Tag == TagConstants.StadiumTags.PLAYER_OBSTACLE) return true;
            // A body part whose own tag does not match still counts when the rigidbody it hangs on
            // carries the player's tag.
            Rigidbody2D body = other.AttachedRigidbody;
            return body != null && body.GameObject.Tag == TagConstants.CharacterTags.PLAYER_TAG;
        }

        private void ReleaseBot()
        {
            if (!_holdsBot) return;
            _holdsBot = false;
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, true);
        }

        private void StopMoving()
        {
            if (_daggerMoving != null) StopCoroutine(_daggerMoving);
            _daggerMoving = null;
        }
    }
}

/*
 * Carries a thrown bottle from the swing to the flame it leaves. ThrowingMolotov starts the Throw
 * coroutine, which waits out the swing, places the bottle and hands over to ThrowingOnForce for
 * the push and the spin. The first touch of the ground or the target goes through OnContact to
 * EnableBreaking, whose coroutine freezes the bottle, lights the flame and ends in AfterBreak. A
 * shield, a goalkeeper or a goal goes to DisableMolotov instead, which lights no flame. Disabling
 * the object stops both coroutines and the spin.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using match.zones;
using platform.engine;
using platform.physics;
using platform.tween;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The molotov: the thrower swings, the bottle spins towards the opponent and breaks, leaving a flame zone on
    /// the ground or setting the opponent burning when it hits it. A shield stops it; a goal removes it.
    /// </summary>
    public class MolotovSuperKick : Behaviour, ISuperKickMolotov
    {
        public MolotovAnimationController _brokenAnim;
        /// <summary>
        /// Divides the time the broken bottle stays: a break of 1.2 seconds with a value of 2 lasts
        /// 0.6. Zero or less leaves the clip's full length.
        /// </summary>
        public float _multDisable = 1f;
        public float _strengthThrow;
        public float _durationRotate;
        public float _startRotatePos, _endRotatePos;
        public float _durationWaitThrowing;
        public Collider2D[] _collidersMolotov = Array.Empty<Collider2D>();
        public OwnerEffect _target;
        public Rigidbody2D _rigidbody2D;
        /// <summary>
        /// True from the moment the bottle breaks until the next throw, not while it flies.
        /// </summary>
        public bool _isActive;

        protected Coroutine _enumeratorBreaking;
        private Coroutine _throwing;
        private Tween _spin;
        private readonly Subscriptions _goal = new();

        public bool IsBroken => _isActive;

        protected internal override void Awake() => _rigidbody2D ??= GetComponent<Rigidbody2D>();

        protected internal override void OnEnable()
        {
            _goal.Clear();
            _goal.On(GameEvents.ON_GOAL, DisableMolotov);
        }

        protected internal override void OnDisable()
        {
            _goal.Clear();
            StopSequences();
        }

        public void ThrowingMolotov(Transform startPosition, OwnerEffect target)
        {
            // The mark of the last break is removed, otherwise OnContact would ignore the ground
            // and the target in this throw.
            _isActive = false;
            _target = target;
            if (_throwing != null) StopCoroutine(_throwing);
            _throwing = StartCoroutine(Throw(startPosition));
        }

        private IEnumerator Throw(Transform startPosition)
        {
            // While the swing plays the bottle must not touch anything, and as a kinematic body at
            // rest it does not fall either.
            SwitchColliders(false);
            if (_rigidbody2D != null)
            {
                _rigidbody2D.BodyType = RigidbodyType2D.Kinematic;
                _rigidbody2D.Velocity = Vector2.Zero;
            }
            // The thrower is the side opposite the target: a target of Enemy asks for the player's
            // character.
            UniqueSuperKick.User(_target == OwnerEffect.Enemy)?.CharacterAnimator?.RangeCombatAnimation();
            yield return new WaitForSeconds(_durationWaitThrowing);
            _brokenAnim?.SetIdle();
            // The start is read after the wait, so the bottle leaves from where the hand is at the
            // end of the swing. Without a start it leaves from its own position.
            Vector3 at = startPosition != null ? startPosition.Position : Transform.Position;
            Place(new Vector2(at.X, at.Y), _target == OwnerEffect.Enemy ? _endRotatePos : _startRotatePos);
            // The body turns dynamic and solid only once it is in place, so it can't collide on
            // its way there.
            if (_rigidbody2D != null) _rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
            SwitchColliders(true);
            _throwing = null;
            ThrowingOnForce();
        }

        public virtual void ThrowingOnForce()
        {
            if (_rigidbody2D == null) return;
            // A throw at the player goes towards negative X, one at the enemy towards positive X,
            // and any other target gets no push.
            float along = _target == OwnerEffect.Player ? -1f : _target == OwnerEffect.Enemy ? 1f : 0f;
            // The force is relative to the body, so the angle set by Place turns its direction: at
            // 0 degrees it acts along world X, at 90 along world Y.
            _rigidbody2D.AddRelativeForce(new Vector2(along * _strengthThrow, 0f));
            // The two sides spin in mirror image: a throw at the enemy turns from _endRotatePos to
            // _startRotatePos, one at the player the other way.
            Spin(_target == OwnerEffect.Enemy ? _startRotatePos : _endRotatePos, _durationRotate);
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Collider2D other = collision?.Collider;
            if (other == null) return;
            if (Tagged(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                DisableMolotov();
                return;
            }
            OnContact(other);
        }

        /// <summary>
        /// The goalkeeper can also be met through a trigger, which raises no collision; other
        /// triggers are ignored.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null || !Tagged(other, TagConstants.CharacterTags.AI_GOALKEEPER)) return;
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            DisableMolotov();
        }

        protected virtual void OnContact(Collider2D other)
        {
            if (other.GameObject.Tag == TagConstants.StadiumTags.SHIELD_TAG) DisableMolotov();
            if (other.GameObject.Tag == TagConstants.StadiumTags.GROUND_TAG && !_isActive)
            {
                EnableBreaking(other, false);
                return;
            }
            // Any target other than Player is looked for under the AI tag.
            string targetTag = _target == OwnerEffect.Player ? TagConstants.CharacterTags.PLAYER_TAG : TagConstants.CharacterTags.AI_TAG;
            if (!_isActive && Tagged(other, targetTag)) EnableBreaking(other, true);
        }

        /// <summary>Breaks the bottle where it touched; on a character (<paramref name="isPlayer"/>) it burns it.</summary>
        protected void EnableBreaking(Collider2D other, bool isPlayer)
        {
            // Set before the coroutine starts, so a second contact in the same step can't break
            // the bottle again.
            _isActive = true;
            Bounds2D b = other.Bounds;
            // The flame must lie on the collider that was touched. With the bottle at X 5.3 and a
            // collider from 2 to 5, it is placed at 5.
            float x = Math.Clamp(Transform.Position.X, b.Min.X, b.Max.X);
            if (_enumeratorBreaking != null) StopCoroutine(_enumeratorBreaking);
            _enumeratorBreaking = StartCoroutine(Breaking(x, isPlayer));
        }

        private IEnumerator Breaking(float x, bool isPlayer)
        {
            if (_rigidbody2D != null)
            {
                // The bottle is frozen with its colliders off, so it breaks on the spot and no
                // longer meets other bodies.
                _rigidbody2D.Velocity = Vector2.Zero;
                _rigidbody2D.BodyType = RigidbodyType2D.Kinematic;
            }
            SwitchColliders(false);
            float duration = _brokenAnim != null ? _brokenAnim.BreakingAnimation() : 0f;
            EnableFlame(x, isPlayer);
            yield return new WaitForSeconds(_multDisable > 0f ? duration / _multDisable : duration);
            // Cleared before AfterBreak, since switching the object off runs StopSequences, which
            // would otherwise stop the coroutine that is running.
            _enumeratorBreaking = null;
            _brokenAnim?.BreakingAnimationInActive();
            Transform.LocalEulerAngles = Vector3.Zero;
            if (_rigidbody2D != null) _rigidbody2D.Rotation = 0f;
            AfterBreak();
        }

        /// <summary>
        /// What happens to a finished bottle, whether broken or removed; a derived class can
        /// replace it.
        /// </summary>
        protected virtual void AfterBreak() => GameObject.SetActive(false);

        public virtual void EnableFlame(float positionFlame, bool isPlayer)
        {
            // A hit character gets damage over time through an event named after its side, and the
            // position is not used. A hit on the ground opens a flame zone at that X for the same
            // target.
            if (isPlayer) EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + UniqueSuperKick.OwnerName(_target), EffectName.DamageOverTime);
            else EventManager<ZoneData>.Invoke(ZoneEffect.ENABLE_ZONE_EFFECT, new ZoneData(ZoneEnum.Flame, _target, positionFlame));
        }

        public void DisableMolotov()
        {
            _brokenAnim?.BreakingAnimationInActive();
            // Switching the object off also ends a running throw or break, through OnDisable.
            AfterBreak();
        }

        /// <summary>
        /// Writes the position and angle to both the transform and the body so that the two agree,
        /// and clears any motion left from the last throw.
        /// </summary>
        protected void Place(Vector2 at, float angle)
        {
            Transform.Position = new Vector3(at, 0f);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            if (_rigidbody2D == null) return;
            _rigidbody2D.Position = at;
            _rigidbody2D.Rotation = angle;
            _rigidbody2D.Velocity = Vector2.Zero;
            _rigidbody2D.AngularVelocity = 0f;
        }

        protected void Spin(float to, float duration)
        {
            _spin?.Kill();
            Rigidbody2D body = _rigidbody2D;
            if (body == null) return;
            // The spin starts from the body's present rotation, so Place has to set the angle
            // first. It writes the rotation directly and leaves the flight to the force.
            _spin = Tweens.To(() => body.Rotation, r => body.Rotation = r, to, duration);
        }

        protected void SwitchColliders(bool isOn)
        {
            for (int i = 0; i < _collidersMolotov.Length; i++)
                if (_collidersMolotov[i] != null) _collidersMolotov[i].Enabled = isOn;
        }

        /// <summary>
        /// Safe to repeat: each handle is checked and then cleared.
        /// </summary>
        protected void StopSequences()
        {
            if (_throwing != null) StopCoroutine(_throwing);
            if (_enumeratorBreaking != null) StopCoroutine(_enumeratorBreaking);
            _throwing = _enumeratorBreaking = null;
            _spin?.Kill();
            _spin = null;
        }

        /// <summary>
        /// Looks at the collider's tag and then at its rigidbody's object, so a limb's collider
        /// counts as the character it belongs to.
        /// </summary>
        protected static bool Tagged(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }
    }
}

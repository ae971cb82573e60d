/*
 * Trigger contacts drive the hammer: each overlap goes through OnHammerEntered, which picks one
 * response from the tag of whatever was touched. The hammer does not move or remove itself;
 * HarlyPunchController tweens its transform and listens for DESTROY_HAMMER_OBJ, whose bool tells
 * the two sides' rigs apart. EnemyHammer reuses the same contact logic and overrides only what
 * depends on the side: the target tag, the end point, the fall events and the facing.
 * HammerTemplates fills in the colliders, the rig and the push when it builds the rig.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.tween;

namespace combat.superkicks.objects.hammer
{
    /// <summary>
    /// The player's flying hammer: it fells the bot when it reaches its body, bats every ball it meets away with a
    /// fixed push and flies on, switches the bot's goalkeeper off, and stops at a shield or the far end point.
    /// </summary>
    public class Hammer : Behaviour
    {
        public List<BoxCollider2D> _hammerColliders = new();
        public HarlyPunchController _hammerMoveAnimation;
        /// <summary>
        /// Signed impulse along x: the rig builder negates it for the bot, so each hammer bats
        /// balls toward its opponent.
        /// </summary>
        public float xPower;
        public float yPower;
        public string _point = TagConstants.StadiumTags.RIGHT_POINT;
        protected Vector3 _rotationVector = new(0f, 180f, 0f);
        protected Sequence _rotateAnimationSequence;

        public string EndPointTag => _point;

        protected internal override void Start() { }

        protected internal override void OnTriggerEnter2D(Collider2D other) => OnHammerEntered(other, TagConstants.StadiumTags.OBSTACLE);

        public virtual bool IsPlayer() => true;

        public virtual void CharacterFallAnimation()
        {
            EventManager.Invoke(SuperPunchEvents.ENEMY_FALL_ANIMATION);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
            EventManager<bool>.Invoke(SuperPunchEvents.ON_DESTROY_HAMMER, false);
        }

        /// <summary>
        /// The half turn about y mirrors the child sprites only; the ball's push comes from xPower
        /// and is unaffected.
        /// </summary>
        public virtual void SetUpRotation() => Transform.LocalEulerAngles = _rotationVector;

        /// <summary>
        /// The first matching tag wins, so one contact gets one response. The character tag must be
        /// on the collider's own object, since a body tag is not consulted here.
        /// </summary>
        protected void OnHammerEntered(Collider2D other, string characterTagName)
        {
            if (other == null) return;
            if (other.GameObject.Tag == characterTagName)
            {
                EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
                CharacterFallAnimation();
                EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, IsPlayer());
            }
            else if (Is(other, TagConstants.BallTags.BALL_TAG) || Is(other, TagConstants.BallTags.FAKE_BALL_TAG))
            {
                // These go out before the body check, so a ball collider without a body still ends
                // the effects and only misses the push.
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE);
                EventManager.Invoke(BoostEvents.DISABLE_ACCURATE_SHOT);
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM);
                Rigidbody2D ball = other.AttachedRigidbody;
                if (ball == null) return;
                // Clearing the velocity makes the result independent of the incoming speed: with
                // mass 1 and xPower 10, a ball arriving at -6 leaves at 10, not 4.
                ball.Velocity = Vector2.Zero;
                ball.AddForce(new Vector2(xPower, yPower), ForceMode2D.Impulse);
            }
            else if (other.GameObject.Tag == _point)
            {
                EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, IsPlayer());
            }
            else if (Is(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            }
            else if (Is(other, TagConstants.CharacterTags.SHIELD))
            {
                EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, IsPlayer());
            }
        }

        /// <summary>A tag sits on the collider's own object or, for the bodies made of parts, on the body.</summary>
        private static bool Is(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D body = other.AttachedRigidbody;
            return body != null && body.GameObject.Tag == tag;
        }
    }

    /// <summary>The bot's hammer: it flies toward -x, fells the player and stops at the left end point.</summary>
    public class EnemyHammer : Hammer
    {
        /// <summary>
        /// Replaces the inherited right point, so the bot's hammer passes the end point on its own
        /// side.
        /// </summary>
        protected internal override void Start() => _point = TagConstants.StadiumTags.LEFT_POINT;

        protected internal override void OnTriggerEnter2D(Collider2D other) => OnHammerEntered(other, TagConstants.StadiumTags.PLAYER_OBSTACLE);

        public override bool IsPlayer() => false;

        /// <summary>
        /// The flag sent with ON_DESTROY_HAMMER is true here and false for the player's hammer, the
        /// reverse of IsPlayer.
        /// </summary>
        public override void CharacterFallAnimation()
        {
            EventManager.Invoke(SuperPunchEvents.PLAYER_FALL_ANIMATION);
            EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
            EventManager<bool>.Invoke(SuperPunchEvents.ON_DESTROY_HAMMER, true);
        }

        public override void SetUpRotation() => Transform.LocalEulerAngles = Vector3.Zero;
    }
}

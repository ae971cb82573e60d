using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>The rage ball's feeler on the match ball: what the ball meets ends the rage ball.</summary>
    public sealed class RageBallColliderDetecter : Behaviour
    {
        public CircleCollider2D _mainCollider2D;
        public RageBall _rageBall;

        public CircleCollider2D MainCollider() => _mainCollider2D;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null || _rageBall == null || _mainCollider2D == null || !_mainCollider2D.Enabled) return;
            if (Is(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                return;
            }
            if (Is(other, TagConstants.CharacterTags.AI_TAG) || Is(other, TagConstants.StadiumTags.BALL_STOPPER)
                || Is(other, TagConstants.CharacterTags.PLAYER_TAG) || Is(other, TagConstants.GatesTags.CROSSBAR_TAG)
                || Is(other, TagConstants.StadiumTags.LEFT_GATE))
                _rageBall.Despawn();
        }

        /// <summary>
        /// A character's tag sits on its body, its colliders on its body parts. Only a solid part is the character:
        /// the zones it carries round itself (its spacing, its reach) stand well clear of its body.
        /// </summary>
        private static bool Is(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && !other.IsTrigger && rb.GameObject.Tag == tag;
        }
    }
}

/*
 * Probes a tiny circle at its own position each frame and passes the result to both the character
 * and its animator.
 */
using System.Numerics;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>Tells the character every frame whether its feet touch the ground.</summary>
    public sealed class GroundChecker : Behaviour
    {
        public BasicCharacter _character;
        /// <summary>
        /// A bit mask, not a layer index, hence the shift.
        /// </summary>
        public int _groundLayer = 1 << LayerConstants.Environment.GROUND;
        /// <summary>
        /// Reused every frame to avoid allocation; one slot is enough, since only the presence of a
        /// hit matters.
        /// </summary>
        private readonly Collider2D[] hits = new Collider2D[1];

        protected internal override void Update()
        {
            if (_character == null || _character.CharacterAnimator == null) return;
            Vector3 p = Transform.Position;
            bool grounded = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), 0.02f, hits, _groundLayer) > 0;
            _character.Grounded = grounded;
            _character.CharacterAnimator.SetAnimatorGroundedParameter(grounded);
        }
    }
}

/*
 * Swaps one sprite renderer between a resting and a striking picture when SpinyBall reports
 * contact or its end, and spins it in Update while striking.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;

namespace combat.superkicks.objects
{
    /// <summary>The spiny shell's picture: resting spikes, or spikes that flash and spin while they strike.</summary>
    public sealed class SpinyBallAnimation : Behaviour
    {
        public SpriteRenderer _skeletonAnimation;
        public string _idle = "fx/spiny_shell";
        public string _dealDamage = "fx/spiny_shell_strike";
        private bool _striking;

        public bool IsStriking => _striking;

        public void SetIdle()
        {
            _striking = false;
            if (_skeletonAnimation != null) _skeletonAnimation.SpriteId = _idle;
        }

        public void DealDamage()
        {
            EventManager.Invoke(SuperSpellSoundEvent.SUPER_BLADE_HIT);
            _striking = true;
            if (_skeletonAnimation != null) _skeletonAnimation.SpriteId = _dealDamage;
        }

        protected internal override void Update()
        {
            // The step is scaled by frame time, so the speed does not depend on frame rate: 540 a
            // second is 9 per frame at 60 frames. SetIdle stops the spin but leaves the angle
            // reached.
            if (_striking && _skeletonAnimation != null)
                _skeletonAnimation.Transform.LocalRotation += 540f * Time.DeltaTime;
        }
    }
}

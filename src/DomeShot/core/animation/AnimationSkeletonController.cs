using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render.skeleton;

namespace core.animation
{
    /// <summary>
    /// Moves a character's attached objects (its bone followers) between its normal skeleton and the one shown
    /// during its super kick, when the throw animation of the player's (or the bot's) character says so.
    /// </summary>
    public sealed class AnimationSkeletonController : Behaviour
    {
        /// <summary>True on the player's character, false on the bot's.</summary>
        public bool _isPlayer;
        public List<BoneFollower> _boneFollowers = new();
        public SkeletonAnimation _mainSkeletonRenderer;
        public SkeletonAnimation _superKickSkeletonRenderer;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            PointFollowersAt(_mainSkeletonRenderer);
            subs.On<bool>(GameEvents.SWIPE_CHARACTER, OnPlayerSwap)
                .On<bool>(GameEvents.SWIPE_AI_CHARACTER, OnBotSwap);
        }

        protected internal override void OnDisable() => subs.Clear();

        private void OnPlayerSwap(bool showMain)
        {
            if (_isPlayer) Swap(showMain);
        }

        private void OnBotSwap(bool showMain)
        {
            if (!_isPlayer) Swap(showMain);
        }

        private void Swap(bool showMain) => PointFollowersAt(showMain ? _mainSkeletonRenderer : _superKickSkeletonRenderer);

        private void PointFollowersAt(SkeletonAnimation skeleton)
        {
            // Without that skeleton the followers stay where they are rather than drop off the character.
            if (!skeleton.IsAlive())
            {
                EngineLog.Warning($"'{Name}': no skeleton to move the bone followers to.");
                return;
            }
            if (_boneFollowers == null) return;
            for (int i = 0; i < _boneFollowers.Count; i++)
            {
                BoneFollower follower = _boneFollowers[i];
                if (!follower.IsAlive() || follower.SkeletonAnimation == skeleton) continue;
                follower.SkeletonAnimation = skeleton;
                // Looked up now, so the follower does not sit out a frame before it follows again.
                follower.Initialize();
            }
        }
    }
}

/*
 * Shrinks the opponent with a scale tween and tweens it back when the spell ends or a goal resets
 * sizes. It and EnlargePlayerBoost cancel each other through two shared notifications: this spell
 * listens for a big player from firing until it ends, and raises its own when the opponent is
 * already big.
 */
using configs.Constants;
using core.eventsystem;
using match;
using platform.tween;

namespace boosts
{
    /// <summary>The small player: the caster's opponent shrinks. Fired while the opponent is big, it only ends the big player.</summary>
    public sealed class ReducePlayerBoost : PlayerBasicBoost
    {
        public const float ANIMATION_DURATION = 1.0f;

        private static readonly RunNotification SmallPlayerUsed = new();

        public BasicCharacter _enemy;
        private readonly Subscriptions _sizeSubs = new();
        /// <summary>
        /// Held in a field so that each Add and Remove passes the same delegate instead of making a
        /// new one.
        /// </summary>
        private readonly Action _onBigPlayerUsed;

        public ReducePlayerBoost() => _onBigPlayerUsed = OnBigPlayerUsed;

        /// <summary>Raised when a small player is fired against a running big player; the big players hear it.</summary>
        public static RunNotification OnSmallPlayerUsed => SmallPlayerUsed;

        public BasicCharacter Enemy => _enemy;

        protected internal override void Start() => SaveEnemy();

        public override void AddListeners()
        {
            base.AddListeners();
            _sizeSubs.On(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL, ReturnSize)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SaveEnemy);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _sizeSubs.Clear();
            EnlargePlayerBoost.OnBigPlayerUsed.Remove(_onBigPlayerUsed);
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            SaveEnemy();
            // Add ignores a listener it already has, so firing again leaves a single registration.
            EnlargePlayerBoost.OnBigPlayerUsed.Add(_onBigPlayerUsed);
            if (IsOpponentUsedBoost<EnlargePlayerBoost>())
            {
                SmallPlayerUsed.Raise();
                return true;
            }
            EventManager.Invoke(BoostSoundEvent.SMALL_PLAYER_START);
            // The target is a share of StandardSize, not of the opponent's current scale, so
            // repeated firing does not compound the shrink.
            _enemy?.Transform.TweenScale(_player.StandardSize * BoostTuning.Ratios.PlayerReduceRatio, ANIMATION_DURATION);
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            EnlargePlayerBoost.OnBigPlayerUsed.Remove(_onBigPlayerUsed);
            ReturnSize();
        }

        /// <summary>
        /// Run by the goal event too, where the spell is not ended and the big-player listener
        /// stays registered.
        /// </summary>
        public void ReturnSize() => _enemy?.Transform.TweenScale(_enemy.SizeWithModifier, ANIMATION_DURATION);

        private void SaveEnemy(BasicCharacter _) => SaveEnemy();

        public void SaveEnemy()
        {
            // The first opponent found is kept; later calls search only while there is none.
            if (_enemy == null) _enemy = OpponentFinder.Find(_player);
        }

        /// <summary>
        /// Removes this listener while the notification is being raised, which works because Raise
        /// walks a copy of its list.
        /// </summary>
        private void OnBigPlayerUsed() => UnExecuteSpell();
    }
}

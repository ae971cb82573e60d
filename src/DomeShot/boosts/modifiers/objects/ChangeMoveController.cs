using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers.objects
{
    /// <summary>
    /// Swaps the player's move buttons for the move-button modifier. It holds one place in the player's swap count,
    /// so a swap boost running at the same time never flips the buttons back early nor leaves them swapped.
    /// </summary>
    public sealed class ChangeMoveController : Behaviour
    {
        private BasicCharacter _holder;
        private readonly Subscriptions _subs = new();

        public bool HoldsSwap => _holder != null;

        protected internal override void OnEnable() =>
            _subs.On(ChangeMoveModificatorEvent.ACTIVE, SwapButtons)
                .On(ChangeMoveModificatorEvent.INACTIVE, ResetSwap);

        protected internal override void OnDisable()
        {
            _subs.Clear();
            ResetSwap();
        }

        public void SwapButtons()
        {
            if (_holder != null) return;
            BasicCharacter player = BaseGameManager.Instance?.Player;
            if (player == null) return;
            _holder = player;
            MoveButtonsSwap.Begin(player);
        }

        /// <summary>Gives back this modifier's swap; without one it does nothing.</summary>
        public void ResetSwap()
        {
            if (_holder == null) return;
            BasicCharacter holder = _holder;
            _holder = null;
            MoveButtonsSwap.End(holder);
        }
    }
}

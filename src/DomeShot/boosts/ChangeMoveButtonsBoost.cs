/*
 * Reverses the opponent's movement for a while by pairing one MoveButtonsSwap.Begin with one End.
 * _holdsSwap records that this boost has an open Begin, and both normal expiry and RemoveListeners
 * close it through ReleaseSwap.
 */
using configs.Constants;
using core.eventsystem;
using match;

namespace boosts
{
    /// <summary>
    /// The swapped movement buttons: the caster's opponent walks the other way for the boost's duration. Cast by the
    /// bot it also swaps the player's buttons; the swap count owns both.
    /// </summary>
    public sealed class ChangeMoveButtonsBoost : BasicSpell
    {
        public BasicCharacter _player;
        public BasicCharacter _enemy;
        private bool _holdsSwap;
        private readonly Subscriptions _setupSubs = new();

        public BasicCharacter Enemy => _enemy;

        protected internal override void Awake()
        {
            base.Awake();
            _player = GetComponent<BasicCharacter>();
        }

        protected internal override void Start() => FindOpponent();

        public override void AddListeners()
        {
            base.AddListeners();
            _setupSubs.On(GameEvents.GAME_COUNTDOWN_FINISH, FindOpponent);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _setupSubs.Clear();
            // Removing the boost in the middle of its effect must still close the swap, or the
            // opponent would stay reversed.
            ReleaseSwap();
        }


        private void FindOpponent()
        {
            // Called from Start, at the countdown's end and on casting, since the opponent may not
            // exist at first. One already found is kept, so Begin and End receive the same
            // character.
            if (_enemy == null) _enemy = OpponentFinder.Find(_player);
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            EventManager.Invoke(BoostSoundEvent.SWAP_START);
            FindOpponent();
            // A cast while the swap is held opens no second one, which the single End could not
            // balance.
            if (_enemy != null && !_holdsSwap)
            {
                _holdsSwap = true;
                MoveButtonsSwap.Begin(_enemy);
            }
            return true;
        }

        public override void UnExecuteSpell()
        {
            // Without a held swap nothing runs, the base call included.
            if (!_holdsSwap) return;
            base.UnExecuteSpell();
            ReleaseSwap();
        }

        private void ReleaseSwap()
        {
            if (!_holdsSwap) return;
            _holdsSwap = false;
            MoveButtonsSwap.End(_enemy);
        }
    }
}

/*
 * Runs one coroutine that flies a copy of the player's slot from his old place to his new one.
 * LeagueLeaderboard locks the window and calls StartAnimation; the coroutine reads the old slot,
 * asks for a leaderboard refresh, looks the player up again and hides the real slot until the copy
 * has landed. It then unlocks the window and asks for the early finish check. An application pause
 * sets a flag that holds the coroutine back before its first step.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace leagues.views
{
    /// <summary>
    /// The player's slot lifts off his last seen place, the list scrolls to his new place, and the slot flies there
    /// and settles. Meanwhile the leagues window cannot be closed.
    /// </summary>
    public sealed class ChangePositionAnimation : Behaviour
    {
        public LeagueLeaderboardSlot _animationSlot;
        public LeagueLeaderboard _leaderboard;
        public ZoneController _zoneController;
        public float _animationSlotScale = 1.2f;
        public float _scaleDuration = 0.5f;
        public float _moveToPositionDuration = 0.1f;
        public bool _appAfterPause;
        public LeagueLeaderboardSlot _oldPlayerSlot, _newPlayerSlot;

        private readonly Subscriptions subs = new();
        private Coroutine routine;

        public bool IsPlaying => routine != null;

        protected internal override void OnEnable() =>
            subs.On(UpdateHubEvents.APP_PAUSE, OnPause).On(UpdateHubEvents.APP_AFTER_PAUSE, OnAfterPause);

        /// <summary>
        /// Hides the copy, so a flight cut short does not leave it lying over the board at the next
        /// opening.
        /// </summary>
        protected internal override void OnDisable()
        {
            subs.Clear();
            _animationSlot?.GameObject.SetActive(false);
            routine = null;
        }

        private void OnPause() => _appAfterPause = true;

        private void OnAfterPause() => StartCoroutine(ClearPauseLater());

        /// <summary>
        /// The flag outlives the pause by one second, so an animation started within that second
        /// still waits.
        /// </summary>
        private IEnumerator ClearPauseLater()
        {
            yield return new WaitForSeconds(1f);
            _appAfterPause = false;
        }

        public void ShowFlyingRank(int rank) => _animationSlot?.SetRating(rank);

        public void StartAnimation()
        {
            if (!GameObject.ActiveInHierarchy || _leaderboard == null || _animationSlot == null) return;
            routine = StartCoroutine(Animate());
        }

        private IEnumerator Animate()
        {
            if (_appAfterPause)
            {
                // The old places are put back first, so the wait does not give the result away.
                _leaderboard.SetOldRanks();
                while (_appAfterPause) yield return null;
            }
            _oldPlayerSlot = _leaderboard.GetPlayerSlot();
            if (_oldPlayerSlot == null)
            {
                routine = null;
                yield break;
            }
            // Hidden just before the copy appears on the same spot, so the player is not seen
            // twice.
            _oldPlayerSlot.ChangeSlotVisibility(false);

            _animationSlot.GameObject.SetActive(true);
            _animationSlot.SetSlot(_oldPlayerSlot.LeagueUnit, false);
            // Old rewards are cleared before new ones are set, as the board does for its own
            // slots.
            _animationSlot.HideSlots();
            _animationSlot.SetRewards(_oldPlayerSlot.RewardsModel);
            _animationSlot.Transform.Position = _oldPlayerSlot.Transform.Position;
            _animationSlot.Transform.LocalScale = Vector3.One;

            yield return _animationSlot.Transform.TweenScale(_animationSlotScale, _scaleDuration).SetLink(GameObject).WaitForCompletion();

            _oldPlayerSlot.GameObject.SetActive(false);
            LeagueLeaderboardController controller = LeagueLeaderboardController.Instantiate;
            // Without a controller the first place is assumed.
            int newPlace = controller?.GetOrderedPlayerPlace() ?? 1;
            _leaderboard.ScrollToPosition(newPlace);
            EventManager<bool>.Invoke(LeaguesEvents.UPDATE_LEADERBOARD, false);
            // The refresh can put the player into another slot, so he is looked up anew; if he is
            // not found, the old slot also serves as the target.
            _newPlayerSlot = _leaderboard.GetPlayerSlot() ?? _oldPlayerSlot;
            _animationSlot.SetSlot(_newPlayerSlot.LeagueUnit, true);
            _animationSlot.HideSlots();
            _animationSlot.SetRewards(_newPlayerSlot.RewardsModel);
            _newPlayerSlot.SetRating(_oldPlayerSlot.LeagueUnit?.UnitData.Rank ?? 1);
            _newPlayerSlot.ChangeSlotVisibility(false);
            _oldPlayerSlot.ChangeSlotVisibility(true);
            _oldPlayerSlot.GameObject.SetActive(true);

            // The target's position is read once, when the flight begins, so the list must have
            // finished scrolling by then.
            yield return new WaitForSeconds(_leaderboard.ScrollDuration);
            EventManager<bool>.Invoke(LeaguesEvents.UPDATE_LEADERBOARD, false);
            // Hidden again after the second refresh, so that just the copy is seen arriving.
            _newPlayerSlot.ChangeSlotVisibility(false);
            yield return _animationSlot.Transform.TweenPosition(_newPlayerSlot.Transform.Position, _moveToPositionDuration).SetEase(Ease.Linear).SetLink(GameObject).WaitForCompletion();

            _zoneController?.UpdateSupPanelPosition();
            yield return _animationSlot.Transform.TweenScale(1f, _scaleDuration).SetLink(GameObject).WaitForCompletion();
            // The real slot returns before the copy goes, which avoids an empty place between
            // them.
            _newPlayerSlot.ChangeSlotVisibility(true);
            _animationSlot.GameObject.SetActive(false);
            // Cleared before the events, so their listeners find IsPlaying false.
            routine = null;
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_CLOSE_WINDOW_POSSIBILITY, true);
            EventManager.Invoke(LeaguesEvents.CHECK_CONDITION_FOR_EARLY_FINISH);
        }
    }
}

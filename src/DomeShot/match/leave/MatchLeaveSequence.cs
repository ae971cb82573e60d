using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match.leave
{
    /// <summary>
    /// The way out of a running match before its whistle, run by the in-match settings panel when the player
    /// confirms leaving or when a long absence ends the match. The match is counted as played first, so the early
    /// loss is saved with it included; then the early finish goes out, the match's running states are cleared,
    /// and, when the panel is on screen, the three back-button events follow one frame apart.
    /// </summary>
    public sealed class MatchLeaveSequence : Behaviour
    {
        private bool _leaving;
        private Action _onBackButtonClick, _onMatchEnd;

        public bool IsLeaving => _leaving;

        /// <summary>Leaves the running match and returns to the lobby.</summary>
        public void Leave() => Leave(true, null, null);

        /// <summary>
        /// Leaves the running match; a second request while leaving, or without a running match, does nothing.
        /// Without <paramref name="returnToLobby"/> no back-button or match-end event is raised here.
        /// </summary>
        public void Leave(bool returnToLobby, Action onBackButtonClick, Action onMatchEnd)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (_leaving || manager == null || !manager.IsMatchActive) return;
            _leaving = returnToLobby;
            _onBackButtonClick = onBackButtonClick;
            _onMatchEnd = onMatchEnd;
            MatchFlow.SetDialogLayerActive(true);
            flow.PlayedMatchCount.Count();
            EventManager.Invoke(GameEvents.ON_MATCH_FINISH_EARLY);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            if (returnToLobby) StartCoroutine(BackButtonSequence());
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, false);
            EventManager.Invoke(ClassEvents.YES_BUTTON_CLICKED);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH);
            EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            EventManager.Invoke(SuperPunchEvents.PLAY_IDLE_PUNCH_ANIMATION);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
        }

        private IEnumerator BackButtonSequence()
        {
            EventManager.Invoke(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            yield return null;
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            _onBackButtonClick?.Invoke();
            yield return null;
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            _onMatchEnd?.Invoke();
            _leaving = false;
        }
    }
}

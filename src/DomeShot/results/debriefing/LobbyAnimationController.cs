using configs.Constants;
using System.Collections.Generic;
using core.coroutines;
using core.eventsystem;
using gloryRoad;
using lobby;
using platform.engine;

namespace results.debriefing
{
    /// <summary>
    /// Hands the match's rewards over to the lobby once the debriefing has gone: every bar that received
    /// something shows its icons flying in, with the receiving sound around them.
    /// </summary>
    public sealed class LobbyAnimationController : Behaviour
    {
        public const float DELAY_FOR_START_RECEIVE_SOUND = 1.6f;
        public const float DELAY_FOR_STOP_RECEIVE_SOUND = 2.3f;
        public const float DELAY_FOR_UPDATE_SEASON_BUTTON = 1.0f;

        public List<LobbyItemAnimation> _animationItems = new();
        public SeasonPassLobbyButton _seasonPassLobbyButton;
        public int _countSkip;

        private static readonly Action StartReceiveSound = static () => EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
        private static readonly Action StopReceiveSound = static () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY);
        private Action updateSeasonButton;

        public void StartAnimation()
        {
            _countSkip = 0;
            for (int i = 0; i < _animationItems.Count; i++)
            {
                LobbyItemAnimation bar = _animationItems[i];
                if (bar == null)
                {
                    _countSkip++;
                    continue;
                }
                bar.GameObject.SetActive(true);
                bar.StartAnimation(0, false);
                if (bar.IsSkip) _countSkip++;
            }
            if (_countSkip < _animationItems.Count)
            {
                CoroutineHandler.CallActionWithDelay(DELAY_FOR_START_RECEIVE_SOUND, StartReceiveSound);
                CoroutineHandler.CallActionWithDelay(DELAY_FOR_STOP_RECEIVE_SOUND, StopReceiveSound);
            }
            // With no bar to end a show, nothing else would open the tower after a tower match.
            else ShowTowerUI();
            updateSeasonButton ??= UpdateSeasonButton;
            CoroutineHandler.CallActionWithDelay(DELAY_FOR_UPDATE_SEASON_BUTTON, updateSeasonButton);
        }

        public void ShowTowerUI() => LobbyItemAnimation.ShowTowerUI();

        private void UpdateSeasonButton()
        {
            if (_seasonPassLobbyButton.IsAlive()) _seasonPassLobbyButton.UpdateVisual();
        }
    }
}

/*
 * Turns a tap in the login-reward dialog into one claim on the panel controller, then redraws the
 * buttons from the resulting status. GetReward claims at once; GetAdsReward only asks for an ad,
 * and its callback claims with the doubling flag. Both end in Claim, which keeps the order grant,
 * week rollover, save, redraw, and answers false when no day is claimable. Offline, the ad path
 * shows a timed backdrop and claims nothing.
 */
using configs.Constants;
using System.Collections;
using core.connectivity;
using core.eventsystem;
using core.logging;
using data.save;
using platform.engine;
using platform.ui;
using services.ads;
using ui.dialogs;

namespace daily.loginRewards
{
    /// <summary>The take and x2 buttons: claims, the doubled claim after a rewarded ad, and which of the buttons show.</summary>
    public sealed class DailyRewardGetter : Behaviour
    {
        public const float CONNECTION_LOST_SECONDS = 1.5f;

        public DailyRewardPanelController _panelController;
        public DailyRewardGetterButton _buttons;
        public DailyRewardGetterText _texts;
        /// <summary>The connection-lost backdrop shown for an offline ad claim.</summary>
        public GameObject _connectionLost;

        private Coroutine lostRoutine;

        /// <summary>The plain claim.</summary>
        public void GetReward()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK_GIFT);
            if (!Claim(false)) return;
            EventManager.Invoke(DailyRewardEvents.SUBSCRIBE_DIALOG_ON_SBB);
        }

        /// <summary>The doubled claim: a rewarded ad watched to the end pays twice.</summary>
        public void GetAdsReward()
        {
            if (!AppInternetConnection.Connected)
            {
                CustomLog.Send("No internet connection");
                ShowConnectionLost();
                return;
            }
            // Nothing is paid here: the claim waits for the callback, so an ad that never calls
            // back leaves the day claimable.
            core.sdk.AdsHandler.Reward.SafeShowReward(AdsConstants.Placements.LOGIN_REWARD, AdsRewardCallback);
        }

        public void AdsRewardCallback()
        {
            if (!Claim(true)) return;
            EventManager.Invoke(DailyRewardEvents.SUBSCRIBE_DIALOG_ON_SBB);
        }

        private bool Claim(bool isAds)
        {
            if (_panelController == null) return false;
            using (ClaimSave.Begin())
            {
                // Refuses unless the current record is Current; a paid day turns Retrieved, so it
                // cannot pay twice.
                if (!_panelController.GetCurrentReward(isAds)) return false;
                // Must follow the grant: a week counts as complete only once its last day is
                // Retrieved, and only then can queued days roll over.
                _panelController.UpdateWeekInLastDay();
                // The rollover changes statuses and the queue count after the controller's earlier
                // saves, so the final state is written here.
                _panelController.Save();
            }
            UpdateGetButton();
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            return true;
        }

        /// <summary>Take and x2 while the day waits (the dialog cannot be left then); the countdown and close once it is claimed.</summary>
        public void UpdateGetButton()
        {
            _texts?.UpdateLabels();
            // A claim can promote a queued day: after day 2 is taken with day 3 NotReceived, day 3
            // becomes Current and the claim buttons stay. A missing controller reads as claimed.
            bool claimed = _panelController == null || _panelController.GetStatusCurrentReward() == DailyRewardStatus.Retrieved;
            if (_buttons != null)
            {
                _buttons.SetClaimShown(!claimed);
                if (_buttons._closeButton != null) _buttons._closeButton.GameObject.SetActive(claimed);
            }
            if (_texts?._textReceivedReward != null) _texts._textReceivedReward.GameObject.SetActive(claimed);
            if (!claimed) SystemBackButton.StopListenSystemBackButtonClick();
        }

        private void ShowConnectionLost()
        {
            if (_connectionLost == null) return;
            _connectionLost.SetActive(true);
            // Restarts the wait: taps at 0 and 1 second hide the backdrop at 2.5, where the first
            // countdown would hide it at 1.5.
            if (lostRoutine != null) StopCoroutine(lostRoutine);
            // An inactive object starts no coroutine; the null then hides the backdrop at once, as
            // no countdown would.
            lostRoutine = GameObject.ActiveInHierarchy ? StartCoroutine(HideConnectionLost()) : null;
            if (lostRoutine == null) _connectionLost.SetActive(false);
        }

        private IEnumerator HideConnectionLost()
        {
            yield return new WaitForSecondsRealtime(CONNECTION_LOST_SECONDS);
            if (_connectionLost != null) _connectionLost.SetActive(false);
            lostRoutine = null;
        }

        /// <summary>
        /// Closing within the 1.5 seconds must not leave the backdrop up for the next opening.
        /// </summary>
        protected internal override void OnDisable()
        {
            if (_connectionLost != null) _connectionLost.SetActive(false);
            lostRoutine = null;
        }
    }

    /// <summary>The dialog's buttons: close, take and x2.</summary>
    public sealed class DailyRewardGetterButton : Behaviour
    {
        public Button _closeButton;
        public Button GETReward;
        public Button GETRewardAds;

        public void SetClaimShown(bool shown)
        {
            if (GETReward != null) GETReward.GameObject.SetActive(shown);
            if (GETRewardAds != null) GETRewardAds.GameObject.SetActive(shown);
        }
    }

    /// <summary>The countdown text and the two button labels.</summary>
    public sealed class DailyRewardGetterText : Behaviour
    {
        public Text TextReceivedReward;
        public Text _takeLabel;
        public Text _x2Label;
        public string _keyLocButtonTake = "DailyReward/Take";
        public string _keyLocButtonX2 = "DailyReward/TakeX2";

        public Text _textReceivedReward => TextReceivedReward;

        /// <summary>
        /// Translates on each call, so a changed language shows from the next UpdateGetButton.
        /// </summary>
        public void UpdateLabels()
        {
            _takeLabel?.SetText(platform.localization.Localization.Translate(_keyLocButtonTake));
            _x2Label?.SetText(platform.localization.Localization.Translate(_keyLocButtonX2));
        }
    }
}

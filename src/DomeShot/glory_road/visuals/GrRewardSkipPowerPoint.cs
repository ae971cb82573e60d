using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using rewards.boxes;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>The tap on an animated power-point card: while the card animates it completes it, once done it closes the reward.</summary>
    public sealed class GrRewardSkipPowerPoint : Behaviour
    {
        public PowerPointsReward _powerPointsReward;
        public Button _tapButton;

        private Action tap;
        // A skipped card counts as complete: its bar stands at the end though its tweens were only stopped.
        private bool skipped;

        public void Bind(PowerPointsReward card, Button tapButton)
        {
            tap ??= OnTap;
            Unbind();
            _powerPointsReward = card;
            _tapButton = tapButton;
            skipped = false;
            SystemBackButton.StopListenSystemBackButtonClick();
            SystemBackButton.ListenSystemBackButtonClick(tap);
            _tapButton?.OnClick.AddListener(tap);
        }

        public void Unbind()
        {
            if (tap == null) return;
            _tapButton?.OnClick.RemoveListener(tap);
            if (SystemBackButton.BackAction == tap) SystemBackButton.StopListenSystemBackButtonClick();
            _tapButton = null;
            _powerPointsReward = null;
        }

        public void OnTap()
        {
            if (_powerPointsReward != null && !_powerPointsReward.AnimationPowerPointIsComplete && !skipped)
            {
                skipped = true;
                _powerPointsReward.SkipAnimationPowerPoint();
                EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_POWER_POINT_STOP);
                SystemBackButton.ListenSystemBackButtonClick(tap);
                return;
            }
            EventManager.Invoke(GloryRoadEvents.CLOSE_CHAR_REWARD);
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_SYSTEM_BUTTON_CLICK);
        }
    }
}

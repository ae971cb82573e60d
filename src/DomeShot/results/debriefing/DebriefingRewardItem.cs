using System.Globalization;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>A reward row of the debriefing: pops in, fades its icon in and counts its amount up with a plus sign.</summary>
    public class DebriefingRewardItem : DebriefingItem
    {
        public const float CountDuration = 1f;
        public const float CountDelay = 0.5f;
        public const float IconFadeDuration = 0.5f;

        public Text _rewardValueText;
        public CanvasGroup _iconCanvasGroup;
        public RewardType _type;
        public bool _isAds;

        private int countValue;
        private ValueTween<int> countTween;
        private ValueTween<float> iconTween;

        public RewardType Type => _type;

        /// <summary>Pops the row in and counts its amount; a non-zero <paramref name="countReward"/> counts on from the amount.</summary>
        public override void StartAnimation(int countReward, bool isReward)
        {
            _isAds = countReward != 0;
            int amount = MatchRewardAmounts.Of(_type);
            int from = _isAds ? amount : 0;
            int to = _isAds ? amount + countReward : amount;
            base.StartAnimation(countReward, isReward);
            iconTween?.Kill();
            if (_iconCanvasGroup != null)
            {
                if (_isAds) _iconCanvasGroup.Alpha = 1f;
                else iconTween = _iconCanvasGroup.TweenFade(1f, IconFadeDuration);
            }
            StartTextAnimation(to, from, true);
        }

        public void StartTextAnimation(int rewardValue, int startValue, bool setStartValue)
        {
            if (setStartValue) SetTextStartValues(startValue);
            countTween?.Kill();
            countValue = startValue;
            countTween = Tweens.To(() => countValue, v =>
                {
                    countValue = v;
                    AnimatedProgressUpdate(v);
                }, rewardValue, CountDuration)
                .SetDelay(CountDelay);
        }

        public override void SetTextStartValues(int rewardCount)
        {
            Write(rewardCount);
            // The icon fades in with the pop-in; a token row and a doubled row keep theirs.
            if (_type != RewardType.Tokens && !_isAds && _iconCanvasGroup != null) _iconCanvasGroup.Alpha = 0f;
        }

        public virtual void AnimatedProgressUpdate(int value) => Write(value);

        /// <summary>What a row shows for an amount: a plus sign before a gain, a loss with its minus sign.</summary>
        public static string Signed(int value) =>
            value > 0 ? "+" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

        private void Write(int value)
        {
            if (_rewardValueText != null) _rewardValueText.Value = Signed(value);
        }
    }
}

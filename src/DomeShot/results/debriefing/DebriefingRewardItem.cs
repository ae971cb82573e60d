using System.Globalization;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>A reward row: its icon and a number that counts up to what the match gave (plus an ad bonus).</summary>
    public class DebriefingRewardItem : DebriefingItem
    {
        public const float CountDelay = 0.5f;
        public const float CountDuration = 1f;

        public Text _rewardValueText;
        public Image _icon;
        public RewardType _type;
        private bool _isAds;
        private ValueTween<int> counting;
        private int shown;

        public RewardType Type => _type;

        /// <summary>The number the row shows now.</summary>
        public int ShownValue => shown;

        public override void StartAnimation(int countReward, bool isReward)
        {
            _isAds = countReward != 0;
            int amount = AmountOf(_type);
            base.StartAnimation(countReward, isReward);
            if (_icon != null)
            {
                if (_isAds) _icon.Color = _icon.Color.WithAlpha(1f);
                else _icon.TweenFade(1f, 0.5f).SetTarget(this);
            }
            if (_isAds) StartTextAnimation(amount + countReward, amount, true);
            else StartTextAnimation(amount, 0, true);
        }

        public void StartTextAnimation(int rewardValue, int startValue, bool setStartValue)
        {
            if (setStartValue) SetTextStartValues(startValue);
            counting?.Kill();
            shown = startValue;
            counting = Tweens.To(() => shown, AnimatedProgressUpdate, rewardValue, CountDuration).SetDelay(CountDelay).SetTarget(this);
        }

        public override void SetTextStartValues(int rewardCount)
        {
            shown = rewardCount;
            if (_rewardValueText != null) _rewardValueText.Value = Signed(rewardCount);
            if (_type != RewardType.Tokens && !_isAds && _icon != null) _icon.Color = _icon.Color.WithAlpha(0f);
        }

        public virtual void AnimatedProgressUpdate(int value)
        {
            shown = value;
            if (_rewardValueText != null) _rewardValueText.Value = Signed(value);
        }

        public static string Signed(int n) => n > 0 ? "+" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

        /// <summary>The match's amount of a kind, 10 while no match has been shown.</summary>
        public static int AmountOf(RewardType type)
        {
            MatchRewardInfo m = DebriefingProgressBarAnimation.MatchRewardInfo;
            if (m == null) return 10;
            RewardMatchInfo r = type switch
            {
                RewardType.Trophies => m.TrophiesMatchInfo,
                RewardType.Coins => m.CoinsRewardInfo,
                RewardType.Tokens => m.TokensMatchInfo,
                RewardType.Ticket => m.TicketMatchInfo,
                RewardType.Point => m.PointMatchInfo,
                RewardType.PiggyCrystal => m.PiggyBankMathInfo,
                _ => null,
            };
            if (type == RewardType.Respect) return m.RespectMathInfo?.RewardByMatch ?? 10;
            return r?.RewardByMatch ?? 10;
        }
    }
}

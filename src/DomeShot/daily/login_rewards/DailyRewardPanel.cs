using daily.rewards;
using daily.tasks;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;

namespace daily.loginRewards
{
    /// <summary>One day of the week: the reward's picture and amount, the day title and the look of its status.</summary>
    public sealed class DailyRewardPanel : Behaviour
    {
        public DailyPanelTextController _textController;
        public DailyRewardPanelVisualController _visualController;
        public DailyTaskRewardDataController _rewardLookup;
        public DailyRewardDataPanel _record;

        public DailyRewardDataPanel Record => _record;

        /// <summary>Shows <paramref name="record"/> in the look of its status; the record's status stays as it is.</summary>
        public void Fill(DailyRewardDataPanel record)
        {
            _record = record;
            DailyTaskReward reward = (_rewardLookup ?? DailyTaskRewardDataController.Current).GetRewardByDataType((DailyTaskRewardDataType)record.RewardType);
            reward?.UpdateReward();
            UpdatePanelVisual((DailyRewardStatus)record.DailyRewardStatus);
            _visualController?.SetPicture(reward?.RewardSprite);
            _textController?.Fill(record, reward);
        }

        /// <summary>
        /// The look of <paramref name="status"/>; anything but claimed or claimable shows as due. The look never
        /// writes the record: a day not due yet that is shown as due must stay not due, or the next boundary skips it.
        /// </summary>
        public void UpdatePanelVisual(DailyRewardStatus status) => _visualController?.Apply(status);
    }

    /// <summary>The images of a day panel per look.</summary>
    public sealed class DailyRewardPanelVisualController : Behaviour
    {
        public static readonly Color MidFadeColor = new(1f, 1f, 1f, 0.5f);

        public Image _imageMain;
        public Image _imageReward;
        public Image _imageBottom;
        public Image _imageCurrent;
        public Image _imageReceived;
        public Image _checkImage;
        public Color _colorCurrent = Color.FromHex("#FFE572");
        public DailyPanelTextController _texts;

        public DailyRewardStatus Shown { get; private set; }

        public void SetPicture(string sprite)
        {
            if (_imageReward != null && !string.IsNullOrEmpty(sprite)) _imageReward.SpriteId = sprite;
        }

        public void Apply(DailyRewardStatus status)
        {
            bool retrieved = status == DailyRewardStatus.Retrieved;
            bool current = status == DailyRewardStatus.Current;
            Shown = retrieved || current ? status : DailyRewardStatus.NotReceived;
            Show(_imageReceived, retrieved);
            Show(_checkImage, retrieved);
            Show(_imageBottom, !retrieved && !current);
            Show(_imageCurrent, current);
            if (_imageMain != null) _imageMain.Color = retrieved || current ? Color.White.WithAlpha(0f) : Color.White;
            Color tint = retrieved ? MidFadeColor : Color.White;
            if (_imageReward != null) _imageReward.Color = tint;
            _texts?.SetTint(tint, current, _colorCurrent);
        }

        private static void Show(Image image, bool shown)
        {
            if (image != null) image.GameObject.SetActive(shown);
        }
    }

    /// <summary>A day panel's texts: the reward's name, the amount and the day title.</summary>
    public sealed class DailyPanelTextController : Behaviour
    {
        public Text _description;
        public Text _amount;
        public Text _dayTitle;
        public string _dayKeyLocalization = "DailyReward/Day";
        public string _rewardKeyLocalization = "DailyReward/RewardPrefix";
        public Color _titleOutline = Color.FromHex("#1B1530");

        public void Fill(DailyRewardDataPanel record, DailyTaskReward reward)
        {
            _dayTitle?.SetText(string.Format("{0} {1}", Localization.Translate(_dayKeyLocalization).ToUpperInvariant(), record.Day));
            _amount?.SetText("x" + record.CountReward);
            string kind = reward != null ? Localization.Translate("DailyReward/Kind." + reward.DailyTaskRewardType) : string.Empty;
            string prefix = Localization.Translate(_rewardKeyLocalization);
            _description?.SetText(string.IsNullOrEmpty(prefix) ? kind : prefix + " " + kind);
        }

        // The claimable day's title stands out in the highlight colour with an outline; the others are plain white.
        public void SetTint(Color tint, bool current, Color colorCurrent)
        {
            if (_dayTitle != null)
            {
                _dayTitle.Color = current ? colorCurrent : tint;
                _dayTitle.OutlineColor = current ? _titleOutline : new Color(0f, 0f, 0f, 0f);
                _dayTitle.OutlineWidth = current ? 3f : 0f;
            }
            if (_description != null) _description.Color = tint;
            if (_amount != null) _amount.Color = tint;
        }
    }
}

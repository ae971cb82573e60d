/*
 * Turns taps on a row of star buttons into a rating that the dialogs read from ReceivedStars.
 * Awake locks the rate button and gives each star button two listeners, one that sets the rating
 * and one that unlocks. The first tap runs both and then drops the unlocking one, so later taps
 * only change the rating.
 */
using System.Globalization;
using platform.engine;
using platform.localization;
using platform.ui;

namespace ui.dialogs.rateDialog
{
    /// <summary>
    /// The row of stars of both rate-us dialogs. The rate button stays locked until a first star is tapped; a tap
    /// lights every star up to the tapped one.
    /// </summary>
    public sealed class StarsClickHandler : Behaviour
    {
        public const string STAR_ON = "icon/star";
        public const string STAR_OFF = "icon/star_empty";
        public const string COIN_MORE = "DailyEvents/DailyTask.Description.CoinMore";
        /// <summary>
        /// Lies below any tapped rating, which starts at 1, so an untouched row cannot reach the
        /// full dialog's store page limit.
        /// </summary>
        public const int NO_STARS = -1;

        public List<Image> _stars = new();
        public List<Button> _starButtons = new();
        public Button _rateButton;
        public Button _missClickButton;
        public GameObject _lockedImage;
        public Text _coinsValueText;
        public Text _rewardText;

        private readonly List<Action> chooseActions = new();
        private Action unlock;

        public int ReceivedStars { get; private set; } = NO_STARS;

        protected internal override void Awake()
        {
            SetUpWindow();
            unlock = Unlock;
            for (int i = 0; i < _starButtons.Count; i++)
            {
                // A for loop shares one variable between its lambdas; without this copy each star
                // would choose the index one past the last button.
                int index = i;
                Action choose = () => ChooseStar(index);
                chooseActions.Add(choose);
                _starButtons[i].OnClick.AddListener(choose);
                _starButtons[i].OnClick.AddListener(unlock);
            }
        }

        private void SetUpWindow()
        {
            if (_rateButton != null) _rateButton.Interactable = false;
            _missClickButton?.GameObject.SetActive(true);
            _lockedImage?.SetActive(true);
            ReceivedStars = NO_STARS;
            // A missing config shows "+0"; a GoldReward of 25 shows "+25".
            int gold = data.remote.RemoteConfigsSettings.gameplayConfig?.RateUsConfig?.GoldReward ?? 0;
            if (_coinsValueText != null) _coinsValueText.Value = "+" + gold.ToString(CultureInfo.InvariantCulture);
            if (_rewardText != null) _rewardText.Value = Localization.Translate(COIN_MORE);
        }

        /// <summary>
        /// The index counts from zero and the rating from one: index 2 gives 3 stars and lights
        /// images 0 to 2. Tapping a lower star later darkens the ones above it, and tapping the
        /// current one changes nothing.
        /// </summary>
        public void ChooseStar(int index)
        {
            if (ReceivedStars == index + 1) return;
            ReceivedStars = index + 1;
            for (int i = 0; i < _stars.Count; i++) _stars[i].SpriteId = i <= index ? STAR_ON : STAR_OFF;
        }

        private void Unlock()
        {
            if (_rateButton != null) _rateButton.Interactable = true;
            _lockedImage?.SetActive(false);
            _missClickButton?.GameObject.SetActive(false);
            // Removes the same delegate that Awake stored and added, leaving the choosing
            // listeners in place so the player can still change the rating.
            foreach (Button star in _starButtons) star.OnClick.RemoveListener(unlock);
        }

        protected internal override void OnDestroy()
        {
            foreach (Button star in _starButtons) star.OnClick.RemoveAllListeners();
        }
    }
}

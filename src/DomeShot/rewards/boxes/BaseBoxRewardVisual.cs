/*
 * Drives the cards of one box opening, with each step triggered from outside through a public
 * method. The coin and new-character steps read the roll straight from
 * BoxRewardsCalculation.FinishedBoxRewards, while the power-point step works from a copy of that
 * reference that GetCountPowerPointReward stores here. A holder therefore asks for the count
 * first, then walks PowerPoints and shows each entry, polling CheckAnimation or calling SkipReward
 * between cards. ResetRewardsScale puts the whole view away again.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using gloryRoad;
using platform.engine;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>
    /// The step-by-step reveal of an opened box that a holder drives: the closed box, then the new-character card
    /// alone, or the coin card and one power-point card per character, before the summary. It shows the last roll.
    /// </summary>
    public sealed class BaseBoxRewardVisual : Behaviour
    {
        public GameObject _boxDescriptionContainer;
        public Image _rewardImage;
        public CoinsReward _coinsReward;
        public PowerPointsReward _powerPointsReward;
        public CharacterReward _characterReward;
        public FinishedBoxRewardsView _finishedBoxRewardsView;
        public RewardAnimationInGloryRoad _rewardAnimationInGloryRoad;
        public FinishedBoxRewards _finishedBoxRewards;
        /// <summary>
        /// Either this flag or _isAdsOfferShow is enough to make NeedToShowAdsPanel true, so both
        /// must be cleared before the panel stops being wanted.
        /// </summary>
        public bool _adsIsShow;
        public bool _isAdsOfferShow;

        public string OpenBoxSprite { get; set; }
        public string CloseBoxSprite { get; private set; }
        public int AmountReward { get; set; }
        public bool NextStepOpenBox { get; set; }
        public bool AnimationSkip { get; set; }

        public FinishedBoxRewardsView FinishedBoxRewardsView => _finishedBoxRewardsView;
        public RewardAnimationInGloryRoad RewardAnimationInGloryRoad => _rewardAnimationInGloryRoad;
        /// <summary>
        /// Null until GetCountPowerPointReward has stored a roll, and it keeps giving that roll
        /// until the method is called again.
        /// </summary>
        public IReadOnlyDictionary<CharacterNames, int> PowerPoints => _finishedBoxRewards?.GetPowerPointsForCharacters();
        public bool NeedToShowAdsPanel => _isAdsOfferShow || _adsIsShow;

        /// <summary>
        /// Zero is accepted; a negative amount is logged and dropped, so the previous value stays.
        /// With 5 stored, passing -1 leaves 5.
        /// </summary>
        public void SetAmountReward(int amount)
        {
            if (amount < 0)
            {
                CustomLog.SendWarning("Reward amount less than 0");
                return;
            }
            AmountReward = amount;
        }

        public void SetAdsIsShow(bool value) => _adsIsShow = value;
        public void SetAdsOfferShow(bool value) => _isAdsOfferShow = value;
        public void SetAnimationSkip(bool value) => AnimationSkip = value;
        public void SetNextStepOpenBox(bool value) => NextStepOpenBox = value;

        /// <summary>
        /// Refreshes the stored roll as well as counting it, so call it after each new roll and
        /// before reading PowerPoints. With no roll it returns 0.
        /// </summary>
        public int GetCountPowerPointReward()
        {
            _finishedBoxRewards = BoxRewardsCalculation.FinishedBoxRewards;
            return _finishedBoxRewards?.CountPowerPointReward() ?? 0;
        }

        /// <summary>
        /// Only the closed sprite is put on the image here; the open one is just remembered, for
        /// whoever plays the opening to read from OpenBoxSprite.
        /// </summary>
        public void ChangeBoxRewardImage(string closeBox, string openBox)
        {
            OpenBoxSprite = openBox;
            CloseBoxSprite = closeBox;
            if (_rewardImage != null) _rewardImage.SpriteId = closeBox;
        }

        public void ChangeRewardScale(Vector3 newScale)
        {
            if (_rewardImage != null) _rewardImage.Transform.LocalScale = newScale;
        }

        public void ShowBoxVisual() => _boxDescriptionContainer?.SetActive(true);

        public void CloseBoxVisual() => _boxDescriptionContainer?.SetActive(false);

        public void ShowCoinsReward()
        {
            if (_coinsReward == null) return;
            _coinsReward.GameObject.SetActive(true);
            // Without a roll the card still appears, showing 0 coins.
            _coinsReward.SetupRewardDataWithScaleAnimation(BoxRewardsCalculation.FinishedBoxRewards?.GetCoins() ?? 0);
        }

        public void CloseCoinsReward() => _coinsReward?.GameObject.SetActive(false);

        public void ShowPowerPointsReward(KeyValuePair<CharacterNames, int> charactersPowerPoint) =>
            ShowPowerPointsReward(charactersPowerPoint.Key, charactersPowerPoint.Value);

        /// <summary>
        /// One card object serves all characters: each call sets it up again with the next
        /// character and points, replacing what it showed before.
        /// </summary>
        public void ShowPowerPointsReward(CharacterNames character, int points)
        {
            if (_powerPointsReward == null) return;
            _powerPointsReward.GameObject.SetActive(true);
            _powerPointsReward.SetupRewardDataWithScaleAnimation((int)character, points);
        }

        public void ClosePowerPointsReward() => _powerPointsReward?.GameObject.SetActive(false);

        /// <summary>
        /// The result tells whether the roll holds a new character, not whether a card was shown.
        /// It stays true when _characterReward is missing, so the caller still takes the
        /// new-character path.
        /// </summary>
        public bool ShowNewCharacterReward()
        {
            FinishedBoxRewards roll = BoxRewardsCalculation.FinishedBoxRewards;
            if (roll == null || !roll.NewCharacterMustBeOpened(out CharacterNames character)) return false;
            if (_characterReward == null) return true;
            _characterReward.GameObject.SetActive(true);
            _characterReward.SetupRewardData((int)character);
            return true;
        }

        /// <summary>
        /// A missing card counts as finished, because a caller waiting for its animation would
        /// otherwise never get past that step.
        /// </summary>
        public bool CheckAnimation(bool isPowerPoint) =>
            isPowerPoint ? _powerPointsReward == null || _powerPointsReward.AnimationPowerPointIsComplete : _coinsReward == null || _coinsReward.AnimationCoinIsComplete;

        public void SkipReward(bool isPowerPoint)
        {
            if (isPowerPoint) _powerPointsReward?.SkipAnimationPowerPoint();
            else _coinsReward?.SkipAnimationCoin();
            // Sent for coins as well as power points, and even when the card is missing, so a skip
            // in either case asks for the counting sound to stop.
            EventManager.Invoke(RewardDialogEvents.REWARD_SOUND_POWER_POINT_STOP);
        }

        /// <summary>
        /// Returns the cards to their starting scales and hides them along with the box container,
        /// so the next opening starts with nothing left on screen. Each card is optional and is
        /// passed over when missing.
        /// </summary>
        public void ResetRewardsScale()
        {
            _coinsReward?.ResetRewardBackgroundLocalScale();
            _powerPointsReward?.ResetRewardBackgroundLocalScale();
            _characterReward?.ResetTextsScale();
            _coinsReward?.GameObject.SetActive(false);
            _powerPointsReward?.GameObject.SetActive(false);
            _characterReward?.GameObject.SetActive(false);
            CloseBoxVisual();
        }
    }
}

using System.Collections;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using configs.Constants;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards;

namespace ui.dialogs.rewardDialog
{
    /// <summary>
    /// Shows the rate-us rewards popping in one after the other and hands them out when the player taps it, or
    /// when the player leaves the game again after coming back from the store page.
    /// </summary>
    public sealed class RewardDialog : BaseDialog
    {
        public const string GET_RATE_US_REWARD = PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD;
        public const string OPEN_URL = PreferenceKeyCatalogue.UiFramework.OPEN_URL;
        public const float FIRST_CARD_DELAY = 0.5f;
        public const float APPEAR_SECONDS = 1f;

        /// <summary>"OpenURL": the store page is about to open; the focus loss it causes is not a leave.</summary>
        public const int STORE_PAGE_OPENING = 1;
        /// <summary>"OpenURL": the store page's own focus change has passed.</summary>
        public const int STORE_PAGE_PASSED = 2;

        public RewardPanel _rewardPanel;
        public Button _background;
        public bool _animate = true;

        private readonly List<RewardInfo> cards = new();
        private Action takeReward;
        private Coroutine creation;
        private bool taken;

        public IReadOnlyList<RewardInfo> Cards => cards;

        /// <summary>Rewards handed out by this dialog (once per showing).</summary>
        public int TimesTaken { get; private set; }

        protected internal override void Awake()
        {
            base.Awake();
            takeReward = OnMainButtonClick;
        }

        public override void ApplyParams(object[] parameters)
        {
            if (parameters == null || parameters.Length == 0) return;
            if (parameters.Length > 1 && parameters[1] is bool animate) _animate = animate;
            IReadOnlyList<Reward> rewards = parameters[0] as IReadOnlyList<Reward> ?? Array.Empty<Reward>();
            _rewardPanel?.SetupRewardPanelSize(rewards.Count);
            if (creation != null) StopCoroutine(creation);
            ClearCards();
            creation = StartCoroutine(CreateRewards(rewards, _animate ? APPEAR_SECONDS : 0f));
        }

        private IEnumerator CreateRewards(IReadOnlyList<Reward> rewards, float duration)
        {
            yield return new WaitForSeconds(FIRST_CARD_DELAY);
            for (int i = 0; i < rewards.Count; i++)
            {
                RewardInfo card = RewardInfo.Take();
                if (card == null) continue;
                card.Transform.SetParent(_rewardPanel?.ContentContainer ?? Transform, false);
                card.SetupRewardDialog(this);
                cards.Add(card);
                Reward reward = rewards[i];
                if (reward.CollectionType is RewardCollectionType.Currency or RewardCollectionType.Booster)
                {
                    string sprite = global::rewards.RewardIcons.Of(reward);
                    string name = reward.Item != null ? platform.localization.Localization.Translate(reward.Item.ItemNameKey) : string.Empty;
                    card.SetupData(sprite, name, reward.Amount);
                }
                card.Animation.RewardAppearAnimation(duration);
            }
            if (duration > 0f) yield return new WaitForSeconds(duration);
            creation = null;
        }

        public override void OnMainButtonClick()
        {
            TakeReward();
            base.OnMainButtonClick();
        }

        private void TakeReward()
        {
            // The tap and a leave in the same moment pay once.
            if (taken) return;
            taken = true;
            TimesTaken++;
            RateUsRewardsHolder.Current.ObtainAllRewards();
            PlayClickSound();
        }

        // Leaving the game counts as taking the reward, except for the leave the store page itself causes.
        protected internal override void OnApplicationFocus(bool focused)
        {
            int state = Preferences.GetInt(OPEN_URL, 0);
            if (!focused && state != STORE_PAGE_OPENING && !taken)
            {
                TakeReward();
                Preferences.SetInt(OPEN_URL, 0);
                Close();
            }
            if (state == STORE_PAGE_OPENING) Preferences.SetInt(OPEN_URL, STORE_PAGE_PASSED);
        }

        protected internal override void OnEnable()
        {
            taken = false;
            PlaySoundOpenUI(true);
            _background?.OnClick.AddListener(takeReward);
        }

        protected internal override void OnDisable()
        {
            _background?.OnClick.RemoveAllListeners();
            ClearCards();
        }

        private void ClearCards()
        {
            foreach (RewardInfo card in cards)
                if (card != null && !card.IsDestroyed && card.IsTakenFromPool) card.Despawn();
            cards.Clear();
        }
    }
}

/*
 * Turns the season config and the save record into what the panels, bar and buy button show. Start
 * gives the panels their rewards and the redraw callback; after that a showing of the window or a
 * purchase of the paid row goes through UpdateVisual, and a claim click through
 * UpdatePanelsButtons alone. UpdatePanelsButtons also works out the two indexes that the claim
 * order and the opening animation depend on, so TryShowOpenedAnimation must follow it. Drawing
 * waits for loaded assets and ready save data.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using rewards;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// Draws the season window from the record: the level bar, each panel's claim, lock or check, the buy button
    /// while the paid row is not bought, and the opening of a level reached since the last visit.
    /// </summary>
    public sealed class SeasonPassVisualController : Behaviour
    {
        public SeasonPassConfig _seasonPassConfig;
        public List<RectTransform> _layoutGroupsRects = new();
        public List<SeasonPassPanel> _freePanels = new();
        public List<SeasonPassPanel> _paidPanels = new();
        public ProgressPanel _progressPanel;
        public GameObject _paidButton;
        public RectTransform _contentRect;
        public RectTransform _viewportRect;
        public GameObject _darkPanel;
        public List<Text> _panelTitles = new();
        /// <summary>
        /// Index of the highest level reached, counted from 0.
        /// </summary>
        public int _lastOpenedRewardIndex;
        /// <summary>
        /// Index of the first reached free reward still unclaimed; the old value stays when there
        /// is none.
        /// </summary>
        public int _lastReceivedRewardIndex;

        private readonly Subscriptions subs = new();
        private bool started;
        private Coroutine titles;

        private SeasonPassConfig Config => _seasonPassConfig ??= SeasonPassConfig.Current;

        protected internal override void Start()
        {
            foreach (RectTransform root in _layoutGroupsRects) LayoutRebuilder.ForceRebuildLayoutImmediate(root);
            Action redraw = UpdatePanelsButtons;
            for (int i = 0; i < _freePanels.Count; i++)
            {
                SetPanel(_freePanels[i], Config.GetReward(i, SeasonPassType.Free), redraw);
                if (i < _paidPanels.Count) SetPanel(_paidPanels[i], Config.GetReward(i, SeasonPassType.Paid), redraw);
            }
            started = true;
            // The first OnEnable found started still false and skipped its refresh, so it happens
            // here.
            if (IsActiveAndEnabled && DialogPreloading.AllAssetsLoaded) Refresh();
        }

        protected internal override void OnEnable()
        {
            if (!DialogPreloading.AllAssetsLoaded) return;
            subs.On(SeasonPassEvents.ON_BOUGHT_PAID_PASS, UpdateVisual)
                .On(SeasonPassEvents.OFFER_DIALOG_ENABLED, () => _darkPanel?.SetActive(true))
                .On(SeasonPassEvents.OFFER_DIALOG_CLOSED, () => _darkPanel?.SetActive(false));
            // The first activation waits for the panels to get their rewards.
            if (started) Refresh();
        }

        protected internal override void OnDisable()
        {
            if (!DialogPreloading.AllAssetsLoaded) return;
            subs.Clear();
            if (titles != null) StopCoroutine(titles);
            titles = null;
            _darkPanel?.SetActive(false);
        }

        private void Refresh()
        {
            UpdateVisual();
            CoroutineHandler.CallActionWithDelay(Time.UnscaledDeltaTime, SetContentRect);
        }

        public void UpdateVisual()
        {
            if (!GetData.IsInitialized) return;
            _progressPanel?.UpdateVisual(Config);
            UpdatePanelsButtons();
            _paidButton?.SetActive(!SeasonPassManager.IsPaidBought);
            // A title pass still waiting is replaced, so that two never change the fonts at once.
            if (titles != null) StopCoroutine(titles);
            titles = _panelTitles.Count > 0 && IsActiveAndEnabled ? StartCoroutine(UpdateTitlesSize()) : null;
            TryShowOpenedAnimation();
        }

        /// <summary>
        /// Also the panels' visual action, so a claim moves the pulse to the next free reward
        /// without scrolling or replaying the opening.
        /// </summary>
        public void UpdatePanelsButtons()
        {
            if (!GetData.IsInitialized) return;
            SeasonPassData record = GetData.Get<SeasonPassData>();
            bool paid = SeasonPassManager.IsPaidBought;
            int level = Config.GetCurrentLevel();
            bool receivedFound = false, openedFound = false;
            for (int i = 0; i < _freePanels.Count; i++)
            {
                bool reached = i < level;
                bool freeClaimed = record.CheckReceivedReward(SeasonPassType.Free, i);
                // At level 3 with rewards 0 and 1 claimed, index 2 is the one picked.
                if (!receivedFound && reached && !freeClaimed)
                {
                    _lastReceivedRewardIndex = i;
                    receivedFound = true;
                }
                // At level 3 the first panel beyond reach is i = 3, so 2 is stored. At level 0
                // nothing is open and the index is left alone.
                if (!openedFound && level > 0 && i >= level)
                {
                    _lastOpenedRewardIndex = i - 1;
                    openedFound = true;
                }
                SeasonPassPanel free = _freePanels[i];
                free.ChangePanelState(reached && !freeClaimed, freeClaimed);
                // Ad rewards are looked up by level number, from 1, while the record and the lists
                // count from 0.
                free.SetAdsIconState(Config.IsRewardWithAds(i + 1));
                if (i < _paidPanels.Count)
                {
                    bool paidClaimed = record.CheckReceivedReward(SeasonPassType.Paid, i);
                    _paidPanels[i].ChangePanelState(reached && !paidClaimed && paid, paidClaimed);
                    // Reached paid rewards can be claimed in any order; free panels are switched
                    // off in this loop and one is switched on after it.
                    _paidPanels[i].SetupOpenRewardToTake(true);
                }
                free.SetupOpenRewardToTake(false);
            }
            // Free rewards are taken in order. With none to take the index is stale, but the free
            // buttons are all hidden then and do not pulse.
            if (_lastReceivedRewardIndex < _freePanels.Count) _freePanels[_lastReceivedRewardIndex].SetupOpenRewardToTake(true);
            // With the whole ladder reached the loop finds no panel beyond it: 30 panels at level
            // 30 give 29.
            if (level >= Config.MaxLevel) _lastOpenedRewardIndex = _freePanels.Count - 1;
        }

        // The first level of a season opens without a show; later ones play once, on the first visit after reaching them.
        private void TryShowOpenedAnimation()
        {
            SeasonPassData record = GetData.Get<SeasonPassData>();
            // Of several levels gained at once just the highest plays: with 1 stored and index 4,
            // panel 4 opens and 4 is stored.
            if (record.GetIntData(SeasonPassDataType.LastOpenedAnimation) >= _lastOpenedRewardIndex) return;
            int i = _lastOpenedRewardIndex;
            if (i < _freePanels.Count) _freePanels[i].PlayOpenedAnimation();
            if (SeasonPassManager.IsPaidBought && i < _paidPanels.Count) _paidPanels[i].PlayOpenedAnimation();
            record.SetIntData(SeasonPassDataType.LastOpenedAnimation, _lastOpenedRewardIndex);
        }

        /// <summary>Brings the level being filled to the middle of the view; the start of the ladder never moves right.</summary>
        public void SetContentRect()
        {
            if (IsDestroyed || _contentRect == null || _progressPanel == null) return;
            RectTransform current = _progressPanel.GetCurrentPanelRect(Config.GetCurrentLevel());
            if (current == null) return;
            float width = _viewportRect != null ? _viewportRect.SizeDelta.X : 1920f;
            // In a view 1640 wide at level 5 the pip stands at 1375, so x is 820 - 1375 = -555; at
            // level 0 it is 820 - 125 = 695, cut to 0.
            float x = (int)width / 2 - current.AnchoredPosition.X;
            _contentRect.AnchoredPosition = new Vector2(MathF.Min(x, 0f), 0f);
        }

        // The row titles share the size the longest of them fits at.
        private IEnumerator UpdateTitlesSize()
        {
            foreach (Text t in _panelTitles) t.BestFit = true;
            // Gives the layout time to fit the texts before their sizes are read.
            yield return new WaitForSeconds(Time.UnscaledDeltaTime);
            float smallest = float.MaxValue;
            foreach (Text t in _panelTitles) smallest = MathF.Min(smallest, t.FittedFontSize);
            foreach (Text t in _panelTitles)
            {
                // Fitting goes off so that the shared size holds: fits of 40 and 32 both become
                // 32.
                t.BestFit = false;
                t.FontSize = smallest;
            }
            titles = null;
        }

        private static void SetPanel(SeasonPassPanel panel, Reward reward, Action redraw)
        {
            // A level without a reward keeps the prefab's picture and gets no redraw callback.
            if (reward == null) return;
            panel.SetData(SeasonPassIcons.For(reward), reward.Amount, reward.CollectionType == RewardCollectionType.SeasonPassBoost, redraw);
        }
    }
}

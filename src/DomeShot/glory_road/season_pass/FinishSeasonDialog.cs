/*
 * Pays out and resets the season from OnEnable, so showing the dialog is what closes the season,
 * whatever the player presses afterwards. SeasonEnd fills the paid list, the summary condenses it
 * by kind, and ShowPayout draws the row from that summary. Both OnEnable and OnDisable stop early
 * for a preload.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using platform.ui;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>Closes the season the moment it is shown: pays every reached reward still waiting and resets the pass.</summary>
    public sealed class FinishSeasonDialog : BaseDialog
    {
        public const float PayoutSpacing = 140f;

        public SeasonPassConfig _seasonPassConfig;
        /// <summary>The row of what was paid out: a picture and an amount per kind; the season badge when nothing was waiting.</summary>
        public readonly List<RectTransform> _payoutSlots = new();
        public readonly List<Image> _payoutIcons = new();
        public readonly List<Text> _payoutAmounts = new();
        public Image _nothingWaitingIcon;

        private readonly Subscriptions subs = new();
        private readonly List<Reward> paid = new();
        private readonly SeasonPayoutSummary summary = new();

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // Going on during a preload would pay out and reset the season before the dialog is
            // really shown.
            if (Preload) return;
            SeasonPassViews.OnShowComplete(subs, this, () => SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick));
            // The list is reused between showings and SeasonEnd only appends to it, so old entries
            // have to go first.
            paid.Clear();
            SeasonEnd.PayOutAndReset(_seasonPassConfig ?? SeasonPassConfig.Current, paid);
            ShowPayout();
        }

        private void ShowPayout()
        {
            summary.Sum(paid);
            // The shortest of the three view lists sets the limit, so index i is valid in each of
            // them.
            int shown = Math.Min(summary.Count, Math.Min(_payoutSlots.Count, Math.Min(_payoutIcons.Count, _payoutAmounts.Count)));
            for (int i = 0; i < _payoutSlots.Count; i++)
            {
                bool on = i < shown;
                _payoutSlots[i].GameObject.SetActive(on);
                if (!on) continue;
                // Centres the row on zero: three slots stand at -140, 0 and 140, two at -70 and
                // 70.
                _payoutSlots[i].AnchoredPosition = new Vector2((i - (shown - 1) * 0.5f) * PayoutSpacing, 0f);
                _payoutIcons[i].SpriteId = summary.Sprite(i);
                _payoutAmounts[i].Value = summary.AmountText(i);
            }
            _nothingWaitingIcon?.GameObject.SetActive(shown == 0);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            if (Preload) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            subs.Clear();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }
    }
}

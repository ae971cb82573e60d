/*
 * Shows one reward and passes on its claim click. SeasonPassVisualController fills it through
 * SetData, then on a redraw calls ChangePanelState followed by SetupOpenRewardToTake: the first
 * decides what is visible, the second whether the button can be pressed. A click runs the reward
 * action and then the visual action. The panel does not store whether it is locked or claimed; the
 * Is properties read that off the scene objects.
 */
using System.Globalization;
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// One reward of one row in the season window: its picture and amount, and the state the player reads off it:
    /// a claim button while it can be taken, a lock while it cannot, a check once it is claimed.
    /// </summary>
    public sealed class SeasonPassPanel : Behaviour
    {
        public Image _image;
        public Text _rewardCount;
        public Button _button;
        public RectTransform _rewardPanelTransform;
        public Vector2 _openedPosition;
        public Vector2 _closePosition;
        public GameObject _lockIcon;
        public GameObject _receivedIcon;
        public GameObject _adsIcon;
        public RectTransform _buttonRectTransform;
        public SeasonPassPanelAnimation _panelAnimation;
        public string _activeButtonSprite;
        public string _nonActiveButtonSprite;
        public PulsationAnimationItem _pulsation;

        private Action<SeasonPassPanel> _rewardAction;
        private Action _visualAction;
        private readonly core.eventsystem.Subscriptions subs = new();

        public bool IsClaimShown => _button != null && _button.GameObject.ActiveSelf;
        public bool IsClaimEnabled => IsClaimShown && _button.Interactable;
        public bool IsLocked => _lockIcon != null && _lockIcon.ActiveSelf;
        public bool IsReceived => _receivedIcon != null && _receivedIcon.ActiveSelf;
        public bool IsAdShown => _adsIcon != null && _adsIcon.ActiveSelf;

        /// <summary>
        /// Call it once per panel: the visual action is added to those already there, so a second
        /// call would redraw twice per click.
        /// </summary>
        public void SetData(string sprite, int count, bool isBooster, Action visualAction)
        {
            if (_image != null) _image.SpriteId = sprite;
            if (_rewardCount != null)
            {
                string number = count.ToString(CultureInfo.InvariantCulture);
                // A boost of 25 reads +25%, a plain reward of 25 reads 25.
                _rewardCount.Value = isBooster ? "+" + number + "%" : number;
            }
            SetButtonVisualAction(visualAction);
        }

        public void SetButtonRewardAction(Action<SeasonPassPanel> action) => _rewardAction += action;

        public void SetButtonVisualAction(Action action) => _visualAction += action;

        public void ChangePanelState(bool isActive, bool isReceived)
        {
            _button?.GameObject.SetActive(isActive);
            if (_rewardPanelTransform != null) _rewardPanelTransform.AnchoredPosition = isActive ? _openedPosition : _closePosition;
            // Neither claimed nor claimable means locked, so a reached paid reward also shows the
            // lock while the paid row is not bought.
            bool locked = !isReceived && !isActive;
            if (_lockIcon != null)
            {
                _lockIcon.SetActive(locked);
                // The opening animation fades this group, so a lock shown again must be made
                // opaque.
                if (locked && _lockIcon.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
            }
            _receivedIcon?.SetActive(isReceived);
        }

        public void SetupOpenRewardToTake(bool isActive)
        {
            if (_button == null) return;
            // Falls back to the button's own graphic when no target is set; a graphic that is not
            // an Image keeps its look.
            if ((_button.TargetGraphic ?? _button.GameObject.GetComponent<Graphic>()) is Image image)
                image.SpriteId = isActive ? _activeButtonSprite : _nonActiveButtonSprite;
            _button.Interactable = isActive;
            if (_pulsation == null) return;
            // Reads the button's visibility, so ChangePanelState must run first. A pulse already
            // under way is left alone rather than restarted.
            if (isActive && _button.GameObject.ActiveSelf)
            {
                if (!_pulsation.IsPulsing) _pulsation.StartAnimation();
            }
            else _pulsation.StopAnimation();
        }

        public void SetAdsIconState(bool isActive) => _adsIcon?.SetActive(isActive);

        public void PlayOpenedAnimation() => _panelAnimation?.PlayAnimation();

        protected internal override void OnEnable()
        {
            if (_button != null) SeasonPassViews.Click(subs, _button, OnClaim);
        }

        protected internal override void OnDisable() => subs.Clear();

        private void OnClaim()
        {
            // The reward action goes first so that the redraw after it sees what it changed.
            _rewardAction?.Invoke(this);
            _visualAction?.Invoke();
        }
    }
}

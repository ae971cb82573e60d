/*
 * Switches the leagues' help between its two pages and animates the tab underline and the first
 * page's items. Opening the window selects the information page at once and lets
 * LeagueInfoAnimations pop its items in after a short wait; a tab click goes through OnTab to
 * SwapWindow and moves the underline without replaying the items. Closing puts the scales back to
 * one, so an interrupted animation leaves no trace for the next opening.
 */
using System.Collections;
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace leagues.views
{
    /// <summary>The leagues' two information tabs: how a season works, and the list of leagues.</summary>
    public sealed class LeagueInfoWindow : Behaviour
    {
        public GameObject _infoWindow, _listWindow;
        public Button _infoButton, _listButton;
        public Text _infoButtonText, _listButtonText;
        public Color _selectColor = Color.White, _unselectColor = new(0.7f, 0.72f, 0.9f);
        public GameObject _infoStroke, _listStroke;
        public float _maxInfoStrokeScale = 1.6f, _maxListStrokeScale = 1.6f;
        public LeagueInfoAnimations _leagueInfoAnimations;
        public float _strokeScaleDuration = 0.1f;

        private readonly Subscriptions subs = new();
        private Action infoClick, listClick;

        /// <summary>
        /// Read from the page object itself, so there is no separate flag to keep in step; without
        /// that object the answer is false.
        /// </summary>
        public bool InfoShown => _infoWindow != null && _infoWindow.ActiveSelf;

        protected internal override void Awake()
        {
            // Created once and kept, so that OnDisable removes the very delegates OnEnable added.
            infoClick = () => OnTab(true);
            listClick = () => OnTab(false);
        }

        protected internal override void OnEnable()
        {
            // Adding and removing are handed over as a pair, which lets Clear in OnDisable undo
            // both buttons without naming them.
            if (_infoButton != null) subs.Add(() => _infoButton.OnClick.AddListener(infoClick), () => _infoButton.OnClick.RemoveListener(infoClick));
            if (_listButton != null) subs.Add(() => _listButton.OnClick.AddListener(listClick), () => _listButton.OnClick.RemoveListener(listClick));
            // Until the assets are loaded the pages are left as they stand.
            if (DialogPreloading.AllAssetsLoaded) SwapWindow(true, true, false);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            if (_infoStroke != null) _infoStroke.Transform.LocalScale = Vector3.One;
            if (_listStroke != null) _listStroke.Transform.LocalScale = Vector3.One;
        }

        // A tab of the page already shown does nothing.
        private void OnTab(bool info)
        {
            if (info == InfoShown) return;
            SwapWindow(info, false, true);
        }

        /// <summary>
        /// Opening calls this with true, true, false: information page, items animated, underline
        /// set directly. A click on the list tab calls it with false, false, true: list page, no
        /// items, underline stretched.
        /// </summary>
        public void SwapWindow(bool enableInfo, bool showInfoAnimation, bool animateStroke)
        {
            _infoWindow?.SetActive(enableInfo);
            _listWindow?.SetActive(!enableInfo);
            if (_infoButtonText != null) _infoButtonText.Color = enableInfo ? _selectColor : _unselectColor;
            if (_listButtonText != null) _listButtonText.Color = enableInfo ? _unselectColor : _selectColor;
            if (animateStroke)
            {
                // The window is already open on this path, so the items need not wait for it.
                if (enableInfo && showInfoAnimation) _leagueInfoAnimations?.ShowAnimation(false);
                AnimateStroke(enableInfo);
                return;
            }
            _infoStroke?.SetActive(enableInfo);
            _listStroke?.SetActive(!enableInfo);
            if (enableInfo && showInfoAnimation) _leagueInfoAnimations?.ShowAnimation(true);
        }

        // The old underline stretches towards the new tab, then the new one snaps in stretched and settles.
        private void AnimateStroke(bool towardsInfo)
        {
            GameObject from = towardsInfo ? _listStroke : _infoStroke;
            GameObject to = towardsInfo ? _infoStroke : _listStroke;
            // Both underlines are needed, as the second half of the animation runs when the first
            // completes.
            if (from == null || to == null) return;
            // The underlines have separate limits. Going to the information tab with the default
            // values, the list's grows from 1 to 1.6 in 0.1 seconds, then the other shrinks from
            // 1.6 to 1 in another 0.1.
            float fromMax = towardsInfo ? _maxListStrokeScale : _maxInfoStrokeScale;
            float toMax = towardsInfo ? _maxInfoStrokeScale : _maxListStrokeScale;
            from.SetActive(true);
            from.Transform.LocalScale = Vector3.One;
            to.SetActive(false);
            from.Transform.TweenScaleX(fromMax, 0.1f).SetLink(GameObject).OnComplete(() =>
            {
                // Restored before hiding, so the underline has its normal width when it is next
                // shown directly.
                from.Transform.LocalScale = Vector3.One;
                from.SetActive(false);
                to.SetActive(true);
                to.Transform.LocalScale = new Vector3(toMax, 1f, 1f);
                to.Transform.TweenScaleX(1f, _strokeScaleDuration).SetLink(GameObject);
            });
        }
    }

    /// <summary>One item of the information page that pops in, with its sound.</summary>
    public sealed class LeagueInfoAnimationItem
    {
        public GameObject Item;
        public bool HasAnimationSound;
        /// <summary>
        /// The name of the event raised when the item appears; an empty one is skipped even if the
        /// sound is switched on.
        /// </summary>
        public string AudioSubscription;
    }

    /// <summary>The information page's items pop in one after another.</summary>
    public sealed class LeagueInfoAnimations : Behaviour
    {
        public const float DELAY_FOR_OPEN_WINDOW = 0.5f;

        public List<LeagueInfoAnimationItem> _animatedObjects = new();
        public Ease _scaleEase = Ease.OutBack;
        public float _scaleDuration = 0.25f;
        public float _delayForNextObject = 0.08f;

        private Coroutine routine;

        /// <summary>
        /// Starts over when called during a run: the old routine is stopped first, so two never
        /// scale the same items. On an inactive object the call is ignored.
        /// </summary>
        public void ShowAnimation(bool waitForOpenWindow)
        {
            if (!GameObject.ActiveInHierarchy) return;
            if (routine != null) StopCoroutine(routine);
            routine = StartCoroutine(Play(waitForOpenWindow));
        }

        protected internal override void OnDisable()
        {
            if (routine != null) StopCoroutine(routine);
            routine = null;
            for (int i = 0; i < _animatedObjects.Count; i++)
            {
                GameObject item = _animatedObjects[i].Item;
                if (item == null) continue;
                // The tween is ended before the scale is set, otherwise its next step could
                // overwrite the value. Play names the transform as the tween's target, which is
                // how it is found here.
                platform.tween.TweenManager.Current.Kill(item.Transform);
                item.Transform.LocalScale = Vector3.One;
            }
        }

        private IEnumerator Play(bool waitForOpenWindow)
        {
            // The items are shrunk to nothing before the wait, so they do not show at full size
            // while the window opens.
            for (int i = 0; i < _animatedObjects.Count; i++)
                if (_animatedObjects[i].Item != null) _animatedObjects[i].Item.Transform.LocalScale = Vector3.Zero;
            yield return new WaitForSeconds(waitForOpenWindow ? DELAY_FOR_OPEN_WINDOW : 0f);
            for (int i = 0; i < _animatedObjects.Count; i++)
            {
                LeagueInfoAnimationItem a = _animatedObjects[i];
                if (a.HasAnimationSound && !string.IsNullOrEmpty(a.AudioSubscription)) EventManager.Invoke(a.AudioSubscription);
                a.Item?.Transform.TweenScale(1f, _scaleDuration).SetEase(_scaleEase).SetTarget(a.Item.Transform).SetLink(a.Item);
                // Shorter than one item's growth, so the items overlap: at 0.08 apart and 0.25
                // long, the fourth starts at 0.24, just before the first is done.
                yield return new WaitForSeconds(_delayForNextObject);
            }
            routine = null;
        }
    }
}

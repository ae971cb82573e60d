/*
 * Plays a story scene by handing a key and an end callback to CutsceneController and running its
 * coroutine. Awake makes the skip handler, OnEnable attaches it and hides the button, and
 * ApplyParams starts the scene and may show the button again, so ApplyParams has to come after
 * OnEnable. OnDisable undoes the listener, the button's position and the banner layer.
 */
using System.Numerics;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace tower.cutscenes
{
    /// <summary>
    /// A story scene over whatever is on screen. Opened with [callback, key]; with [callback] alone it plays its
    /// previous key again. A scene seen before to its end offers a button that skips all of it.
    /// </summary>
    public sealed class CutsceneDialog : BaseDialog
    {
        public CutsceneController _cutsceneController;
        public Button _skipCutsceneButton;
        public CutsceneKey _currentKey;
        public Vector2 _allSkipButtonPosition;

        private sealed class LastScene { public CutsceneKey Key; }

        /// <summary>
        /// One stored delegate, so RemoveListener gets the very instance that AddListener got.
        /// </summary>
        private Action skipAll;
        private bool skipAllSubscribed;

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<CutsceneDialog>()) DialogCatalog.Register<CutsceneDialog>(CutsceneDialogViews.Prefab);
        }

        public bool IsSkipAllShown => _skipCutsceneButton != null && _skipCutsceneButton.GameObject.ActiveSelf;

        protected internal override void Awake()
        {
            base.Awake();
            skipAll = () => _cutsceneController?.OnEndOfCutscene();
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (_skipCutsceneButton != null)
            {
                if (!skipAllSubscribed) _skipCutsceneButton.OnClick.AddListener(skipAll);
                skipAllSubscribed = true;
                var rect = (RectTransform)_skipCutsceneButton.Transform;
                // Saved before the shift so that OnDisable can put it back; without that, each
                // reopening would push the button lower by another step.
                _allSkipButtonPosition = rect.AnchoredPosition;
                // The shift is two thirds of BgHeightUnits, so a height of 150 moves the button
                // down by 100.
                if (!shop.InAppLoader.IsNoAdsBought && !services.country.CountriesController.CheckCountryForBanner())
                    rect.AnchoredPosition = _allSkipButtonPosition - new Vector2(0f, services.ads.MaxBannerDataHolder.BgHeightUnits / 1.5f);
                _skipCutsceneButton.GameObject.SetActive(false);
            }
            if (TowerData.IsTowerMatch) EventManager<bool>.Invoke(AdsEvents.CHANGE_BANNER_CANVAS_LAYER, false);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            if (_skipCutsceneButton != null)
            {
                ((RectTransform)_skipCutsceneButton.Transform).AnchoredPosition = _allSkipButtonPosition;
                if (skipAllSubscribed) _skipCutsceneButton.OnClick.RemoveListener(skipAll);
                skipAllSubscribed = false;
            }
            EventManager<bool>.Invoke(AdsEvents.CHANGE_BANNER_CANVAS_LAYER, true);
        }

        public override void ApplyParams(object[] parameters)
        {
            if (_cutsceneController == null || parameters == null || parameters.Length == 0) return;
            _cutsceneController.SetCallback(parameters[0] as Action);
            // The dialog is made afresh for each scene, so the key to play again is kept for the run.
            LastScene last = EngineRuntime.Current.GetOrCreate(static () => new LastScene());
            // Without a key the stored one is left alone; before any key was given it is the
            // default value of CutsceneKey.
            if (parameters.Length > 1 && parameters[1] is CutsceneKey key) last.Key = key;
            _currentKey = last.Key;
            StartCoroutine(_cutsceneController.StartCutscene(_currentKey));
            // Asked after the start, so a scene that has ended by then gets no button.
            if (!_cutsceneController.IsEnded && !_cutsceneController.IsCurrentSceneShowedFirstTime()) _skipCutsceneButton?.GameObject.SetActive(true);
        }
    }
}

using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using match_ui;
using platform.engine;
using platform.storage;
using platform.ui;
using services.country;

namespace services.ads
{
    /// <summary>
    /// The banner during matches. Once banners may come for this player it reserves the strip at the top of the match
    /// screen: the score panel shrinks and moves below it, the controls and the match camera make room, and the
    /// banner is asked for when a match starts. A no-ads purchase puts everything back once.
    /// </summary>
    public sealed class InGameBannerController : Behaviour
    {
        public const string DEFAULT_CANVAS_LAYER = "Default";
        public const string UPPER_CANVAS_LAYER = "Trails";
        // The canvas layers of the names above, as this engine numbers them.
        private const int DefaultLayer = 0;
        private const int UpperLayer = 1;

        public UIManager _uiManager;
        public CameraMatchBehaviour _cameraMatchBehaviour;
        public combat.fatality.FatalityManager _fatalityManager;
        public List<GameObject> _scorePanelObjects = new();
        /// <summary>The buttons hung in the top corners (the gear, the emoji button) and the panels that open under them.</summary>
        public List<RectTransform> _topCornerRects = new();
        public float _scorePanelScale = 1f;
        public float _bannerHeight;
        public bool _positionWasReset;
        public bool _preparedForBanner;

        private readonly Subscriptions subs = new();
        private float _scorePanelShift;
        private float _topCornerShift;

        private sealed class Flag { public bool Value; }

        /// <summary>The match banner should be visible; survives scene changes within the run.</summary>
        public static bool IsBannerActive
        {
            get => EngineRuntime.CurrentOrNull?.Get<Flag>()?.Value ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new Flag()).Value = value;
        }

        protected internal override void Start()
        {
            bool tutorialScene = SceneManager.ActiveScene?.Name == SceneNames.GAME_TUTORIAL;
            if ((Preferences.GetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP) != 2 && tutorialScene)
                || shop.InAppLoader.IsNoAdsBought || !AdsBanner.BannerRemoteEnabled())
            {
                DestroyBackground();
                SetScorePanelObjects(false);
                GameObject.Destroy(GameObject);
                return;
            }
            StartCoroutine(SetUpAfterLayout());
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnApplicationFocus(bool focused)
        {
            if (focused && IsBannerActive) AdsBanner.ShowBannerInTop();
        }

        private IEnumerator SetUpAfterLayout()
        {
            // Two frame ends: the screen's own layout has settled before it is moved.
            yield return new WaitForEndOfFrame();
            yield return new WaitForEndOfFrame();
            if (!CountriesController.CheckCountryForBanner()) PrepareBanner();
            subs.On<GameModesEnum>(GameModeEvents.SOLO_MODE, OnSoloMode)
                .On(BackButtonEvents.SETUP_BANNER_ACTIVE, () => IsBannerActive = true)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, OnLeaveMatch)
                .On(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT, ResetObjects)
                .On(AdsEvents.ON_BUY_NO_ADS, ResetObjects)
                .On(TutorialEvents.GAME_PREPARE, OnTutorialGamePrepare)
                .On(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH, PrepareBanner)
                .On<bool>(AdsEvents.CHANGE_BANNER_CANVAS_LAYER, ChangeBannerCanvasLayer);
        }

        private void OnSoloMode(GameModesEnum _)
        {
            ShowBanner();
            IsBannerActive = true;
        }

        private void OnLeaveMatch()
        {
            HideBanner();
            IsBannerActive = false;
        }

        private void OnTutorialGamePrepare()
        {
            if (CountriesController.CheckCountryForBanner()) return;
            IsBannerActive = false;
            MoveScorePanel(-MaxBannerDataHolder.GetBannerSize());
        }

        public void ShowBanner() => AdsBanner.ShowBannerInTop();

        public void HideBanner() => AdsBanner.HideBanner();

        /// <summary>Reserves the strip, once.</summary>
        public void PrepareBanner()
        {
            if (_preparedForBanner || _positionWasReset) return;
            _preparedForBanner = true;
            float strip = MaxBannerDataHolder.GetBannerSize();
            ScorePanelController score = _uiManager?.ScorePanel;
            if (score != null) score.Transform.LocalScale = new Vector3(_scorePanelScale, _scorePanelScale, 1f);
            SetScorePanelObjects(false);
            // The panel hangs from the top edge: it goes down by the strip, so the strip never covers the score.
            MoveScorePanel(-strip);
            // The gear is the way back out of the match: an ad never covers it.
            MoveTopCorners(-strip);

            if (_uiManager?.BannerBackground is { } background && background.Transform is RectTransform rect)
            {
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, strip);
                background.SetActive(true);
            }
            if (!LobbyOpen()) EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
            _bannerHeight = MaxBannerDataHolder.BgHeightUnitsForGameCamera;
            _uiManager?.ControlButtons?.UpdateStartPositionY(MaxBannerDataHolder.BgHeightUnits);
            _cameraMatchBehaviour?.SetupInitValues(_bannerHeight);
            _fatalityManager?.UpdateCameraPosition(_bannerHeight);
        }

        /// <summary>After a no-ads purchase: everything back where it was, once, and the strip gone.</summary>
        public void ResetObjects()
        {
            if (_positionWasReset) return;
            _positionWasReset = true;
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            if (_preparedForBanner && !CountriesController.CheckCountryForBanner())
            {
                ScorePanelController score = _uiManager?.ScorePanel;
                if (score != null) score.Transform.LocalScale = Vector3.One;
                SetScorePanelObjects(false);
                MoveScorePanel(-_scorePanelShift);
                MoveTopCorners(-_topCornerShift);
                _cameraMatchBehaviour?.SetupInitValues(-_bannerHeight);
                _fatalityManager?.UpdateCameraPosition(-_bannerHeight);
                _uiManager?.ControlButtons?.UpdateStartPositionY(-_bannerHeight);
            }
            IsBannerActive = false;
            DestroyBackground();
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
            GameObject.Destroy(GameObject);
        }

        public void ChangeBannerCanvasLayer(bool setDefault)
        {
            Canvas canvas = _uiManager?.BannerCanvas;
            if (canvas == null) return;
            canvas.OverrideSorting = true;
            canvas.SortingLayer = setDefault ? DefaultLayer : UpperLayer;
        }

        /// <summary>The debug panel covers the screen: no banner over it.</summary>
        public void OnPanelVisibilityChanged(bool visible)
        {
            if (visible) HideBanner();
            else ShowBanner();
        }

        private void MoveScorePanel(float dy)
        {
            if (_uiManager?.ScorePanel?.Transform is not RectTransform rect || dy == 0f) return;
            rect.AnchoredPosition += new Vector2(0f, dy);
            _scorePanelShift += dy;
        }

        private void MoveTopCorners(float dy)
        {
            if (dy == 0f) return;
            foreach (RectTransform rect in _topCornerRects)
                if (rect != null && !rect.GameObject.IsDestroyed) rect.AnchoredPosition += new Vector2(0f, dy);
            _topCornerShift += dy;
        }

        private void SetScorePanelObjects(bool active)
        {
            foreach (GameObject go in _scorePanelObjects)
                if (go != null && !go.IsDestroyed) go.SetActive(active);
        }

        private void DestroyBackground()
        {
            GameObject background = _uiManager?.BannerBackground;
            if (background != null && !background.IsDestroyed) GameObject.Destroy(background);
        }

        private static bool LobbyOpen() =>
            core.Dialogs.DialogManager.Instance?.GetDialog(nameof(ui.dialogs.lobbyDialog.LobbyDialog)) is { State: core.Dialogs.DialogState.Showing or core.Dialogs.DialogState.Open };
    }
}

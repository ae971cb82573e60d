using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using platform.engine;

namespace services.ads
{
    /// <summary>A window that says itself whether the banner shows over it, while it is the last one opened.</summary>
    public interface IBannerOwner
    {
        bool WantsBanner { get; }
    }

    /// <summary>
    /// The lobby's banner switch: as dialogs come and go it shows the banner, or hides it while a dialog that wants
    /// none is up, and stops drawing the lobby while a full-screen dialog covers it.
    /// </summary>
    public sealed class BannerManager : Behaviour, IBannerManager
    {
        public const float DELAY_AFTER_PAUSE = 1.0f;

        public List<string> _dialogWithoutBanner = new();
        public List<string> _dialogWithoutLobby = new();
        public bool _debuggerOpen;

        private readonly Subscriptions subs = new();
        private readonly WaitForSeconds afterPause = new(DELAY_AFTER_PAUSE);
        // When each dialog now up was shown: of the dialogs with a say on the banner, the one shown last decides.
        private readonly Dictionary<BaseDialog, int> shownOrder = new();
        private int shownCount;

        public static BannerManager Create()
        {
            var go = new GameObject("Banner Manager");
            go.SetActive(false);
            BannerManager manager = go.AddComponent<BannerManager>();
            BannerValues values = BannerValues.Current;
            manager._dialogWithoutBanner.AddRange(values.DialogsWithoutBanner);
            manager._dialogWithoutLobby.AddRange(values.DialogsWithoutLobby);
            GameObject.DontDestroyOnLoad(go);
            go.SetActive(true);
            return manager;
        }

        public void AddListener()
        {
            if (subs.IsListening) return;
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs != null)
            {
                subs.Add(() =>
                {
                    dialogs.DialogShowEvent += OnDialogShown;
                    dialogs.DialogHideCompleteEvent += OnDialogHidden;
                }, () =>
                {
                    if (dialogs.IsDestroyed) return;
                    dialogs.DialogShowEvent -= OnDialogShown;
                    dialogs.DialogHideCompleteEvent -= OnDialogHidden;
                });
            }
            subs.On(UpdateHubEvents.APP_AFTER_PAUSE, OnAfterPause)
                .On<bool>(AdsEvents.SWITCH_BANNER, BannerSwitcher)
                .On(AdsEvents.ADS_INITIALIZE, OnAdsInitialized);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnDialogShown(BaseDialog dialog)
        {
            if (dialog != null) shownOrder[dialog] = ++shownCount;
            if (LoadDataSystem.AllAssetsLoaded) BannerSwitcher(false);
        }

        private void OnDialogHidden(BaseDialog dialog)
        {
            if (dialog != null) shownOrder.Remove(dialog);
            if (LoadDataSystem.AllAssetsLoaded) BannerSwitcher(false);
        }

        // The lobby usually opens before the ad network is up, and its banner request is refused then: the network's
        // start asks again for whatever the dialogs now up call for.
        private void OnAdsInitialized()
        {
            if (LoadDataSystem.AllAssetsLoaded && !_debuggerOpen) BannerSwitcher(false);
        }

        private int ShownAt(BaseDialog dialog) => dialog != null && shownOrder.TryGetValue(dialog, out int at) ? at : 0;

        private void OnAfterPause()
        {
            if (_debuggerOpen) return;
            StopAllCoroutines();
            StartCoroutine(SwitchAfterPause());
        }

        private IEnumerator SwitchAfterPause()
        {
            yield return afterPause;
            BannerSwitcher(true);
        }

        public void BannerSwitcher(bool isPause)
        {
            StopAllCoroutines();
            bool box = IsActiveBoxOnLobby;
            bool closed = false;
            int closedAt = -1;
            for (int i = 0; i < _dialogWithoutBanner.Count; i++)
            {
                BaseDialog without = DialogManager.Instance?.GetDialog(_dialogWithoutBanner[i]);
                if (!Counts(without, isPause)) continue;
                closed = true;
                closedAt = Math.Max(closedAt, ShownAt(without));
            }
            // A window that runs its own banner (the boost store) decides while it is the last one opened; a window
            // without a banner opened over it hides the banner until it goes.
            IBannerOwner owner = null;
            int ownerAt = -1;
            foreach (KeyValuePair<BaseDialog, int> shown in shownOrder)
                if (shown.Key is IBannerOwner candidate && shown.Value > ownerAt && Counts(shown.Key, isPause))
                {
                    owner = candidate;
                    ownerAt = shown.Value;
                }
            if (owner != null && ownerAt > closedAt)
            {
                box = false;
                closed = !owner.WantsBanner;
            }
            BaseDialog covering = null;
            for (int i = 0; i < _dialogWithoutLobby.Count && covering == null; i++)
                if (Counts(_dialogWithoutLobby[i], isPause)) covering = DialogManager.Instance?.GetDialog(_dialogWithoutLobby[i]);
            if (covering != null) StartCoroutine(CoverLobby(covering));
            else EventManager.Invoke(OptimizationEvent.SHOW_LOBBY);

            if (!box && !closed) EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            else
            {
                EventManager.Invoke(LobbyEvents.HIDE_BANNER);
                AdsBanner.HideBanner();
            }
        }

        /// <summary>The lobby shows an open box; the lobby of today opens none.</summary>
        public static bool IsActiveBoxOnLobby
        {
            get => EngineRuntime.CurrentOrNull?.Get<BoxFlag>()?.Value ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new BoxFlag()).Value = value;
        }

        private sealed class BoxFlag { public bool Value; }

        private static bool Counts(string dialogName, bool isPause) => Counts(DialogManager.Instance?.GetDialog(dialogName), isPause);

        private static bool Counts(BaseDialog dialog, bool isPause)
        {
            if (dialog == null || dialog.IsDestroyed) return false;
            return isPause ? dialog.State == DialogState.Open : dialog.State is DialogState.Showing or DialogState.Open;
        }

        private static IEnumerator CoverLobby(BaseDialog dialog)
        {
            while (!dialog.IsDestroyed && dialog.State != DialogState.Open) yield return null;
            EventManager.Invoke(OptimizationEvent.HIDE_LOBBY);
            while (!dialog.IsDestroyed && dialog.State != DialogState.Hiding) yield return null;
            EventManager.Invoke(OptimizationEvent.SHOW_LOBBY);
        }

        /// <summary>The debug options panel covers the screen: no banner over it.</summary>
        public void InstanceOnPanelVisibilityChanged(bool visible)
        {
            if (visible)
            {
                _debuggerOpen = true;
                EventManager.Invoke(LobbyEvents.HIDE_BANNER);
                AdsBanner.HideBanner();
                return;
            }
            _debuggerOpen = false;
            BannerSwitcher(false);
        }
    }
}

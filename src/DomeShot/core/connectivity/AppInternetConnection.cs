using System.Collections;
using System.Net.NetworkInformation;
using configs.Constants;
using core.eventsystem;
using core.loader;
using core.logging;
using platform.engine;
using platform.services;
using platform.web;

namespace core.connectivity
{
    /// <summary>
    /// Watches the internet connection for the whole run. Probes the main address; while connected, probes again
    /// every 3 s of real time; while not, retries every 3 s of real time, switching between the two addresses.
    /// A watchdog starts a check every 3 s of scaled time only while no check is in progress: the periodic check
    /// counts as one for as long as it runs.
    /// The first success lets the menu begin loading. During start-up loading and the wait for an opponent a
    /// lost connection covers the screen with the blocking overlay, which stops game time; elsewhere it only
    /// clears <see cref="Connected"/>.
    /// </summary>
    public sealed class AppInternetConnection : Behaviour
    {
        public const float REPEAT_CONNECTION_TIME = 3.0f;
        public const float MAXIMUM_TIME_SHOW_ANIMATION = 2.0f;
        public const float MAXIMUM_RESPONSE_AWAIT_TIME = 10.0f;
        public const float TIME_FOR_APPLICATION_QUIT = 120.0f;

        /// <summary>A late probe is given up only while at most this share of its answer has arrived.</summary>
        public const float MAXIMUM_PROGRESS_TO_GIVE_UP = 0.5f;
        public const string INTERNET_NOT_CONNECTED = "Internet : Not Connected.";
        public const string BAD_CONNECTION_WARNING = "Please check your network connections or network permissions";

        /// <summary>After the opponent search starts waiting, the overlay may show for this long of scaled time.</summary>
        public const float OPPONENT_WAIT_OVERLAY_TIME = 120.0f;

        private static readonly WaitForSecondsRealtime RepeatWait = new(REPEAT_CONNECTION_TIME);
        private static readonly WaitForSeconds WatchdogWait = new(REPEAT_CONNECTION_TIME);
        private static readonly WaitForSeconds OpponentWaitWindow = new(OPPONENT_WAIT_OVERLAY_TIME);

        private readonly Subscriptions subs = new();
        private string _addressToConnect;
        private int _numberOfCheckConnection;
        private bool _isInvokeCheckConnection;
        private bool _applicationQuit;
        private Coroutine _opponentWindow;
        private Action startPeriodicCheck;
        // A probe answered at once hands these back for the next one: the periodic check runs all game long.
        private CancellationTokenSource spareCancel;
        private DownloadProgress spareProgress;

        /// <summary>The address probed first; the service settings' probe address unless set.</summary>
        public string MainAddress { get; set; }

        /// <summary>The address tried in turn with the main one while the connection is lost.</summary>
        public string ReconnectAddress { get; set; }

        /// <summary>The last probe succeeded.</summary>
        public static bool Connected
        {
            get => State.Connected;
            private set => State.Connected = value;
        }

        /// <summary>The menu's loading has been started (once per run).</summary>
        public static bool IsMenuLoaded
        {
            get => State.IsMenuLoaded;
            private set => State.IsMenuLoaded = value;
        }

        /// <summary>The blocking overlay is shown.</summary>
        public static bool IsAnimationPlaying
        {
            get => State.IsAnimationPlaying;
            internal set => State.IsAnimationPlaying = value;
        }

        /// <summary>The blocking overlay is held back (after loading, in the lobby, in a match).</summary>
        public static bool IsOverlaySuppressed => State.DoNotPlayConnectionLostAnimation;

        /// <summary>Checks in progress: probes under way, retries waiting and the periodic check while it runs.</summary>
        public int ChecksInProgress => _numberOfCheckConnection;

        internal static ConnectionLostAnimation BlockingAnimation => State.ConnectionLostAnimation;

        // The flags belong to one run of the game; read with no run, they are the defaults.
        private static RunState State => EngineRuntime.CurrentOrNull?.GetOrCreate(static () => new RunState()) ?? new RunState();

        protected internal override void Awake()
        {
            ServiceSettings settings = ServiceRegistry.Current.Settings;
            MainAddress ??= settings.ConnectivityUrl;
            ReconnectAddress ??= settings.ConnectivityFallbackUrl;
        }

        protected internal override void OnEnable()
        {
            _addressToConnect = MainAddress;
            subs.On(LobbyEvents.ON_ENABLE, SuppressOverlay)
                .On(CreationEvents.PLAYER_CREATION, SuppressOverlay)
                .On(FindOpponentEvents.WAIT_OPPONENT_STARTED, AllowOverlayWhileWaiting);
            StartCoroutine(SuppressOnceLoaded());
        }

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnApplicationQuit() => _applicationQuit = true;

        /// <summary>
        /// Starts one check. <paramref name="loadMenu"/>, when given, is run on the first success of the run.
        /// </summary>
        public void CheckConnection(Action loadMenu = null)
        {
            RunState s = State;
            if (loadMenu != null) s.LoadMenu = loadMenu;
            _numberOfCheckConnection++;
            if (!_isInvokeCheckConnection)
            {
                _isInvokeCheckConnection = true;
                StartCoroutine(Watchdog());
            }
            s.RepeatConnection = startPeriodicCheck ??= StartPeriodicCheck;

            if (IsNetworkReachable())
            {
                StartProbe();
                return;
            }
            CustomLog.SendWarning(INTERNET_NOT_CONNECTED);
            Connected = false;
            PlayConnectionLostAnimation();
            StartCoroutine(Retry());
        }

        /// <summary>Shows the blocking overlay unless it is held back or already up.</summary>
        public static void PlayConnectionLostAnimation()
        {
            RunState s = State;
            if (s.DoNotPlayConnectionLostAnimation) return;
            s.ConnectionLostAnimation ??= ConnectionLostOverlay.CreateAnimation();
            if (s.IsAnimationPlaying) return;
            s.IsAnimationPlaying = true;
            s.ConnectionLostAnimation.ActivateAnimation();
        }

        private static bool IsNetworkReachable()
        {
            if (ServiceRegistry.Current.Mode != ServicesMode.Online) return true;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return true;
            }
        }

        private void StartProbe()
        {
            CancellationTokenSource cancel = spareCancel ?? new CancellationTokenSource();
            DownloadProgress progress = spareProgress ?? new DownloadProgress();
            spareCancel = null;
            spareProgress = null;
            progress.Value = 0f;
            Task<bool> request;
            try
            {
                request = ServiceRegistry.Current.Connectivity.ProbeAsync(_addressToConnect, progress, cancel.Token);
            }
            catch (Exception e)
            {
                request = Task.FromException<bool>(e);
            }
            if (!request.IsCompleted)
            {
                StartCoroutine(AwaitProbe(request, cancel, progress));
                return;
            }
            spareCancel = cancel;
            spareProgress = progress;
            OnProbeAnswered(request, false);
        }

        private IEnumerator AwaitProbe(Task<bool> request, CancellationTokenSource cancel, DownloadProgress progress)
        {
            using CancellationTokenSource owned = cancel;
            float elapsed = 0f;
            float realElapsed = 0f;
            bool overlayShown = false;
            bool gaveUp = false;
            while (!request.IsCompleted)
            {
                yield return null;
                elapsed += Time.DeltaTime;
                realElapsed += Time.UnscaledDeltaTime;
                if (!overlayShown && elapsed >= MAXIMUM_TIME_SHOW_ANIMATION)
                {
                    overlayShown = true;
                    PlayConnectionLostAnimation();
                }
                // The overlay stops scaled time, so a request that hangs under it is also cut off on real time. An
                // answer more than half in is slow, not lost: it is waited for.
                bool late = elapsed >= MAXIMUM_RESPONSE_AWAIT_TIME || realElapsed >= MAXIMUM_RESPONSE_AWAIT_TIME;
                if (!request.IsCompleted && late && progress.Value <= MAXIMUM_PROGRESS_TO_GIVE_UP)
                {
                    gaveUp = true;
                    cancel.Cancel();
                    break;
                }
            }

            OnProbeAnswered(request, gaveUp);
        }

        private void OnProbeAnswered(Task<bool> request, bool gaveUp)
        {
            if (!gaveUp && request.IsCompletedSuccessfully && request.Result) ConnectionRestored();
            else BadConnection();
        }

        private void ConnectionRestored()
        {
            RunState s = State;
            if (s.IsAnimationPlaying && s.ConnectionLostAnimation != null) s.ConnectionLostAnimation.DeactivateAnimation(false);
            Connected = true;
            if (!s.IsMenuLoaded && s.LoadMenu != null)
            {
                s.IsMenuLoaded = true;
                s.LoadMenu();
            }
            // The first success hands its count over to the periodic check it starts; later ones end here.
            if (s.CheckingConnection)
            {
                _numberOfCheckConnection--;
                return;
            }
            s.CheckingConnection = true;
            s.RepeatConnection?.Invoke();
        }

        // The check goes on as its retry, so it still counts as in progress.
        private void BadConnection()
        {
            Connected = false;
            CustomLog.SendWarning(BAD_CONNECTION_WARNING);
            PlayConnectionLostAnimation();
            StartCoroutine(Retry());
        }

        private IEnumerator Retry()
        {
            if (Connected)
            {
                _numberOfCheckConnection--;
                yield break;
            }
            _addressToConnect = _addressToConnect == ReconnectAddress ? MainAddress : ReconnectAddress;
            yield return RepeatWait;
            _numberOfCheckConnection--;
            CheckConnection();
        }

        private void StartPeriodicCheck() => StartCoroutine(PeriodicCheck());

        private IEnumerator PeriodicCheck()
        {
            while (Connected)
            {
                yield return RepeatWait;
                if (!Connected) break;
                CheckConnection();
            }
            PlayConnectionLostAnimation();
            State.CheckingConnection = false;
            _numberOfCheckConnection--;
        }

        private IEnumerator Watchdog()
        {
            yield return WatchdogWait;
            while (!_applicationQuit)
            {
                if (_numberOfCheckConnection <= 0) CheckConnection();
                yield return WatchdogWait;
            }
        }

        private IEnumerator SuppressOnceLoaded()
        {
            while (!LoadDataSystem.AllAssetsLoaded) yield return null;
            State.DoNotPlayConnectionLostAnimation = true;
        }

        private void SuppressOverlay() => State.DoNotPlayConnectionLostAnimation = true;

        private void AllowOverlayWhileWaiting()
        {
            State.DoNotPlayConnectionLostAnimation = false;
            if (_opponentWindow != null) StopCoroutine(_opponentWindow);
            _opponentWindow = StartCoroutine(SuppressAgainIfStillOffline());
        }

        private IEnumerator SuppressAgainIfStillOffline()
        {
            yield return OpponentWaitWindow;
            _opponentWindow = null;
            if (!Connected) State.DoNotPlayConnectionLostAnimation = true;
        }

        private sealed class RunState
        {
            public bool Connected;
            public bool IsMenuLoaded;
            public bool IsAnimationPlaying;
            public bool CheckingConnection;
            public bool DoNotPlayConnectionLostAnimation;
            public Action LoadMenu;
            public Action RepeatConnection;
            public ConnectionLostAnimation ConnectionLostAnimation;
        }
    }
}

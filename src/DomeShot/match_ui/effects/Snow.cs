/*
 * Sets the sorting order of the snow layers from the dialogs that are open and runs the wind
 * gusts. Dialog events keep _openedDialogs in order of showing, and SwitchSnow takes the layers
 * from its last entry; the SWITCH_SNOW event overrides them with fixed orders while another window
 * is up. Both paths also set _showWind, which the Gusts coroutine reads each frame to start a gust
 * or cut one short. OnEnable subscribes and starts the coroutine, and OnDisable undoes both and
 * ends a running gust.
 */
using System.Collections;
using System.Numerics;
using core.coroutines;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace match_ui.effects
{
    /// <summary>
    /// The lobby's falling snow. Its layers are moved in front of or behind the dialog windows as dialogs show
    /// and hide over the lobby, and gusts blow across the screen now and then while no window keeps them still.
    /// </summary>
    public sealed class Snow : Behaviour
    {
        public const float WIND_FORCE = 150f;
        public const int BACK_LAYER_FOR_OTHER_WINDOW = 9605;
        public const int FRONT_LAYER_FOR_OTHER_WINDOW = 32000;

        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public ParticleForceField _wind;
        public Transform _lestSpawnPoint;
        public Transform _rightSpawnPoint;
        public float _windMoveTime = 6f;
        public float _minDelayBetweenSpawn = 3f;
        public float _maxDelayBetweenSpawn = 8f;
        public List<SnowParticlesItems> _particles = new();
        /// <summary>
        /// Dialog names checked when a dialog hides: wind is allowed again only if none of them,
        /// the lobby, tutorial bubble and cutscene aside, is still showing or open.
        /// </summary>
        public List<string> _dialogs = new();
        public List<DialogSnowLayersInfo> _dialogSnowLayers = new();

        internal bool _showWind;
        internal List<BaseDialog> _openedDialogs;
        internal bool _otherWindowShowed;

        private readonly Subscriptions subs = new();
        private DialogManager.DialogActivityHandler onShow, onHide;
        private Coroutine gusts;
        private Tween windMove;
        /// <summary>
        /// Where the current gust is heading; StopGust puts the wind there when it cuts the gust
        /// short.
        /// </summary>
        private Vector3 gustEnd;
        private Action endGustEmission;

        public bool ShowWind => _showWind;
        public IReadOnlyList<BaseDialog> OpenedDialogs => _openedDialogs;

        protected internal override void Awake()
        {
            // Each delegate is made once and kept, so subscribing again or starting a gust creates
            // no new one.
            onShow = OnDialogShow;
            onHide = OnDialogHide;
            endGustEmission = SetDefaultEmission;
        }

        protected internal override void Start() => _openedDialogs ??= new List<BaseDialog>();

        protected internal override void OnEnable()
        {
            _openedDialogs ??= new List<BaseDialog>();
            AddListener();
            gusts = StartCoroutine(Gusts());
        }

        protected internal override void OnDisable()
        {
            RemoveListener();
            if (gusts != null) StopCoroutine(gusts);
            gusts = null;
            StopGust();
        }

        /// <summary>Stops hearing the dialogs and the lobby panels.</summary>
        public void RemoveListener() => subs.Clear();

        private void AddListener()
        {
            // Clearing first keeps a repeated call from registering the handlers twice.
            subs.Clear();
            // Held in a local so that the handlers are later removed from the same manager they
            // were added to, even if Instance has changed by then.
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                subs.Add(() => manager.DialogShowEvent += onShow, () => manager.DialogShowEvent -= onShow)
                    .Add(() => manager.DialogHideEvent += onHide, () => manager.DialogHideEvent -= onHide);
            }
            subs.On<bool>(LobbyEvents.SWITCH_SNOW, OnOtherWindow);
        }

        /// <summary>
        /// An ignored dialog neither enters the list nor changes the layers or the wind, so the
        /// snow stays as the dialog beneath it set it.
        /// </summary>
        private bool Ignores(BaseDialog dialog) =>
            !DialogPreloading.AllAssetsLoaded || !Enabled || dialog == null
            || WinterDialogs.IsBubble(dialog) || WinterDialogs.IsCutscene(dialog) || WinterDialogs.IsNoAds(dialog);

        private void OnDialogShow(BaseDialog dialog)
        {
            if (Ignores(dialog)) return;
            _openedDialogs.Add(dialog);
            SwitchSnow(WinterDialogs.IsLobby(dialog), false);
        }

        private void OnDialogHide(BaseDialog dialog)
        {
            if (Ignores(dialog)) return;
            // Removed before SwitchSnow runs, so the last entry is then the dialog underneath.
            // With the lobby and then a shop open, hiding the shop brings back the lobby's layers.
            _openedDialogs.Remove(dialog);
            SwitchSnow(!WinterDialogs.AnyOtherUp(DialogManager.Instance, _dialogs), true);
        }

        private void SwitchSnow(bool enable, bool close)
        {
            // With no dialog left there is nothing to take layers from, so both the orders and
            // _showWind stay as they were.
            if (_openedDialogs.Count == 0) return;
            _showWind = enable;
            DialogSnowLayersInfo info = LayersFor(_openedDialogs[^1]);
            int back = info?.BackLayer ?? 0, front = info?.FrontLayer ?? 0;
            // A dialog closing under another window must not pull the snow back to the lower
            // dialog's layers, so the window's fixed orders are kept.
            if (info != null && close && _otherWindowShowed)
            {
                back = BACK_LAYER_FOR_OTHER_WINDOW;
                front = FRONT_LAYER_FOR_OTHER_WINDOW;
            }
            for (int i = 0; i < _particles.Count; i++)
            {
                SnowParticlesItems layer = _particles[i];
                // Without an entry for the dialog each layer returns to its own DefaultLayer. With
                // an entry of back 100 and front 200, layers flagged BackLayer get 100 and the
                // others 200.
                int order = info == null ? layer.DefaultLayer : layer.BackLayer ? back : front;
                SetLayer(layer, order);
            }
        }

        private DialogSnowLayersInfo LayersFor(BaseDialog dialog)
        {
            // Compared by exact type, so an entry for a base class does not apply to dialogs
            // derived from it.
            Type type = dialog.GetType();
            for (int i = 0; i < _dialogSnowLayers.Count; i++)
                if (_dialogSnowLayers[i].Dialog == type) return _dialogSnowLayers[i];
            return null;
        }

        private void OnOtherWindow(bool enabled)
        {
            _otherWindowShowed = enabled;
            if (!enabled)
            {
                // The flag is already cleared, so the last open dialog's own layers apply again
                // and wind is allowed.
                SwitchSnow(true, false);
                return;
            }
            _showWind = false;
            for (int i = 0; i < _particles.Count; i++)
            {
                SnowParticlesItems layer = _particles[i];
                SetLayer(layer, layer.BackLayer ? BACK_LAYER_FOR_OTHER_WINDOW : FRONT_LAYER_FOR_OTHER_WINDOW);
            }
        }

        private static void SetLayer(SnowParticlesItems layer, int order)
        {
            // Live particles are dropped whenever an order is set, even an unchanged one, so no
            // flake jumps in front of or behind a window in mid-fall.
            layer.ParticleSystem?.Clear();
            if (layer.ParticleSystemRenderer != null) layer.ParticleSystemRenderer.SortingOrder = order;
        }

        // ---- gusts ----

        private IEnumerator Gusts()
        {
            float countdown = 0f;
            bool first = true;
            while (true)
            {
                yield return EndOfFrame;
                if (countdown <= 0f)
                {
                    // The gust's own travel time is added to the random pause. With the defaults,
                    // 3 to 8 plus 6 gives 9 to 14 seconds between starts, leaving 3 to 8 seconds
                    // of calm.
                    countdown = EngineRuntime.Current.Random.Range(_minDelayBetweenSpawn, _maxDelayBetweenSpawn) + _windMoveTime;
                    // The first pass only sets the countdown, so no gust blows right after
                    // enabling. If wind is not allowed when the countdown ends, that gust is
                    // skipped and a new wait is drawn.
                    if (!first && _showWind) StartGust();
                    first = false;
                    continue;
                }
                countdown -= Time.DeltaTime;
                if (!_showWind && _wind != null && _wind.Enabled) StopGust();
            }
        }

        private void StartGust()
        {
            if (_wind == null || _lestSpawnPoint == null || _rightSpawnPoint == null) return;
            // A draw of 1 blows from right to left with a negative force, and 0 the other way.
            bool fromRight = EngineRuntime.Current.Random.Range(0, 2) == 1;
            Transform from = fromRight ? _rightSpawnPoint : _lestSpawnPoint;
            Transform to = fromRight ? _lestSpawnPoint : _rightSpawnPoint;
            _wind.Transform.Position = from.Position;
            _wind.DirectionX = fromRight ? -WIND_FORCE : WIND_FORCE;
            _wind.Enabled = true;
            for (int i = 0; i < _particles.Count; i++)
                if (_particles[i].ChangeCountForWind && _particles[i].ParticleSystem != null)
                    _particles[i].ParticleSystem.EmissionRate = _particles[i].EmissionForWind;
            gustEnd = to.Position;
            windMove?.Kill();
            // The completion handler captures this local, so it switches off the field that was
            // moved even if _wind is reassigned meanwhile.
            ParticleForceField wind = _wind;
            windMove = wind.Transform.TweenPosition(gustEnd, _windMoveTime).SetEase(Ease.Linear).OnComplete(() => wind.Enabled = false);
            // Emission returns to normal 2 seconds before the wind arrives: with a move time of 6,
            // after 4 seconds.
            CoroutineHandler.CallActionWithDelay(_windMoveTime - 2f, endGustEmission);
        }

        private void StopGust()
        {
            // A disabled wind means no gust is under way, so its position and the emission rates
            // are left alone.
            if (_wind == null || !_wind.Enabled) return;
            _wind.Enabled = false;
            _wind.Transform.Position = gustEnd;
            windMove?.Kill();
            windMove = null;
            SetDefaultEmission();
        }

        private void SetDefaultEmission()
        {
            for (int i = 0; i < _particles.Count; i++)
                if (_particles[i].ChangeCountForWind && _particles[i].ParticleSystem != null)
                    _particles[i].ParticleSystem.EmissionRate = _particles[i].EmissionDefault;
        }
    }
}

/*
 * Runs one tooltip bubble from the info button's click to its closing. OnInfoButton shows the
 * bubble, disables the button, subscribes OnUpdate to the frame event and starts the Closer
 * coroutine. Whichever comes first, an outside press seen by OnUpdate or the end of Closer's wait,
 * goes through CloseTooltips, which undoes all four. Awake must run before OnEnable, as it creates
 * the delegate that is added as listener.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.input;
using platform.render;
using platform.storage;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// Opens an info button's bubble and closes it after a while or at the first touch outside it; the button
    /// is off while its bubble is open.
    /// </summary>
    public sealed class TooltipsController : Behaviour
    {
        public Tooltips _tooltips;
        public Button _openTooltipsButton;
        public float _timeToClose;
        public Camera _mainCamera;
        public Coroutine _enumeratorTooltips;

        private readonly Subscriptions frame = new();
        private Action infoClick;
        private Action onUpdate;

        public bool IsOpen => _tooltips != null && _tooltips.GameObject.ActiveInHierarchy;

        protected internal override void Awake()
        {
            _mainCamera = Camera.Main;
            infoClick = OnInfoButton;
            onUpdate = OnUpdate;
            // A positive time set before Awake is kept; zero or less takes the one from
            // TooltipSettings.
            if (_timeToClose <= 0f) _timeToClose = TooltipSettings.Load().TimeToClose;
        }

        protected internal override void OnEnable() => _openTooltipsButton?.OnClick.AddListener(infoClick);

        protected internal override void OnDisable()
        {
            _openTooltipsButton?.OnClick.RemoveListener(infoClick);
            frame.Clear();
        }

        public void OnInfoButton()
        {
            if (_tooltips == null) return;
            bool wasOpen = IsOpen;
            _tooltips.GameObject.SetActive(!wasOpen);
            if (_openTooltipsButton != null) _openTooltipsButton.Enabled = wasOpen;
            if (wasOpen)
            {
                // The timer may still be running here. That is harmless: Closer does nothing to a
                // closed bubble, and a reopening stops the old timer before starting its own.
                frame.Clear();
                return;
            }
            if (!frame.IsListening) frame.On(UpdateHubEvents.UPDATE, onUpdate);
            StopTimer();
            _enumeratorTooltips = StartCoroutine(Closer());
        }

        public void OnUpdate()
        {
            if (!IsOpen) return;
            // A held key also counts as a press, but the pointer's position still decides, so a
            // key held with the pointer over the bubble leaves it open.
            if (HeldInput.AnyKeyHeld() || HeldInput.PointerHeld()) CloseOnUpdate(ScreenSpace.WindowToScreen(Input.MousePosition));
            // IsOpen is asked again because the line above may just have closed the bubble.
            if (IsOpen && Input.TouchCount >= 2) CloseOnUpdate(ScreenSpace.WindowToScreen(Input.GetTouch(0).Position));
        }

        public void CloseOnUpdate(Vector2 clickPosition)
        {
            if (!RectTransformUtility.RectangleContainsScreenPoint(_tooltips.TooltipsRect, clickPosition)) CloseTooltips();
        }

        public void CloseTooltips()
        {
            if (_openTooltipsButton != null) _openTooltipsButton.Enabled = true;
            _tooltips?.GameObject.SetActive(false);
            StopTimer();
            frame.Clear();
        }

        public IEnumerator Closer()
        {
            yield return new WaitForSeconds(_timeToClose);
            // Cleared before closing, so that StopTimer does not try to stop the coroutine it is
            // being called from.
            _enumeratorTooltips = null;
            if (IsOpen) CloseTooltips();
        }

        private void StopTimer()
        {
            if (_enumeratorTooltips != null) StopCoroutine(_enumeratorTooltips);
            _enumeratorTooltips = null;
        }

    }

    /// <summary>The built-in close time of bubbles that set none of their own.</summary>
    public sealed class TooltipSettings
    {
        public const string ResourcePath = "dataFiles/tooltips.json";

        [JsonPropertyName("timeToClose")] public float TimeToClose = 3f;

        public static TooltipSettings Load() =>
            JsonUtil.FromJson<TooltipSettings>(ResourceFiles.ReadText(ResourcePath)) ?? new TooltipSettings();
    }
}

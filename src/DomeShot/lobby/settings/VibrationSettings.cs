/*
 * Keeps the vibration preference and the two faces of its switch in step. OnEnable reads the
 * stored value and shows the matching face; a click goes through Switch, which stores the new
 * value, saves it and swaps the faces. Listeners are added in Awake and removed in OnDestroy, so
 * they stay through hiding and showing.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace lobby.settings
{
    /// <summary>The vibration switch; the match's vibration reads the same preference. Off until the player turns it on.</summary>
    public sealed class VibrationSettings : Behaviour
    {
        public const string VIBRATION = PreferenceKeyCatalogue.Lobby.VIBRATION;

        public Button _vibrationOn;
        public Button _vibrationOff;
        public bool _isVibrationActive;

        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            Action on = () => Switch(true);
            Action off = () => Switch(false);
            Button onButton = _vibrationOn;
            Button offButton = _vibrationOff;
            // The handlers are crossed on purpose: the visible face shows the present state, so
            // pressing the "on" face must turn vibration off, and the other way round.
            if (onButton != null) subs.Add(() => onButton.OnClick.AddListener(off), () => onButton.OnClick.RemoveListener(off));
            if (offButton != null) subs.Add(() => offButton.OnClick.AddListener(on), () => offButton.OnClick.RemoveListener(on));
        }

        protected internal override void OnEnable()
        {
            // Just the value 1 counts as on; any other stored number shows as off.
            _isVibrationActive = Preferences.GetInt(VIBRATION) == 1;
            Show(_isVibrationActive);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void Switch(bool isOn)
        {
            _isVibrationActive = isOn;
            Preferences.SetInt(VIBRATION, isOn ? 1 : 0);
            Preferences.Store.Save();
            Show(isOn);
        }

        private void Show(bool isOn)
        {
            _vibrationOn?.GameObject.SetActive(isOn);
            _vibrationOff?.GameObject.SetActive(!isOn);
        }
    }
}

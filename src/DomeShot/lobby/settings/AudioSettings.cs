using configs.Constants;
using core.eventsystem;
using core.loader;
using match_ui.audio;
using platform.engine;
using platform.ui;

namespace lobby.settings
{
    /// <summary>
    /// An on/off panel of the settings: exactly one of its two buttons shows, the one of the current state, and
    /// pressing it switches to the other. The sound and the music panel fill in what switching means.
    /// </summary>
    public abstract class AudioSettings : Behaviour
    {
        public Button _audioOn;
        public Button _audioOff;
        public AudioAssets _audioAssets;

        private Action turnOn;
        private Action turnOff;
        private Action<bool> changeState;
        protected readonly Subscriptions subs = new();

        /// <summary>The event whose bool payload switches this panel from outside.</summary>
        protected abstract string StateEvent { get; }

        /// <summary>The preference (and mixer parameter) this panel switches.</summary>
        public abstract string VolumeKey { get; }

        /// <summary>True while the "on" button shows.</summary>
        public bool ShowsOn => _audioOn != null && _audioOn.GameObject.ActiveSelf;

        protected internal override void Awake()
        {
            turnOn = TurnAudioOn;
            turnOff = TurnAudioOff;
            changeState = ChangeState;
            OnCreated();
        }

        protected internal override void OnEnable() => SetButtonStatus();

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Takes the sound table, binds the two buttons and listens to the panel's state event.</summary>
        protected virtual void OnCreated()
        {
            _audioAssets ??= LoadDataSystem.GetLoaderInstance<AudioAssets>();
            Button on = _audioOn;
            Button off = _audioOff;
            if (on != null) subs.Add(() => on.OnClick.AddListener(turnOff), () => on.OnClick.RemoveListener(turnOff));
            if (off != null) subs.Add(() => off.OnClick.AddListener(turnOn), () => off.OnClick.RemoveListener(turnOn));
            subs.On(StateEvent, changeState);
        }

        public virtual void TurnAudioOn() { }

        public virtual void TurnAudioOff() { }

        public virtual void SetButtonStatus() { }

        public void ChangeState(bool isOn)
        {
            if (isOn) TurnAudioOn();
            else TurnAudioOff();
        }

        /// <summary>Shows the button of the state: "on" or "off".</summary>
        public void ShowState(bool isOn)
        {
            _audioOn?.GameObject.SetActive(isOn);
            _audioOff?.GameObject.SetActive(!isOn);
        }

        /// <summary>Shows the state the saved volume stands for: 0 dB or more is on.</summary>
        protected void ShowSavedState() => ShowState(MixerVolume.Saved(VolumeKey) >= MixerSettings.SOUND_ON);

        protected void SetVolume(string key, float dB) => Mixer.TurnAudio(key, dB);

        // The loader's own mixer switch once the sounds are loaded; the switch keeps no state, so a fresh one does the same.
        private MixerVolume Mixer => _audioAssets?.MixerVolume ?? new MixerVolume();
    }

    /// <summary>The sound-effects panel. Until the player switches music off himself, sound drags music along.</summary>
    public sealed class SoundSetting : AudioSettings
    {
        public MusicSetting _musicSetting;

        protected override string StateEvent => GameEvents.CHANGE_SOUND_STATE;
        public override string VolumeKey => MixerSettings.SOUND_MIXER;

        public override void TurnAudioOn()
        {
            TurnOnOnMusic();
            if (_musicSetting != null && !_musicSetting.IsBlock) _musicSetting.TurnOnSound();
        }

        public override void TurnAudioOff()
        {
            ShowState(false);
            SetVolume(MixerSettings.SOUND_MIXER, MixerSettings.SOUND_OFF);
            if (_musicSetting != null && !_musicSetting.IsBlock) _musicSetting.TurnOffSound();
        }

        public override void SetButtonStatus() => ShowSavedState();

        /// <summary>Sound on, button and volume, without touching music.</summary>
        public void TurnOnOnMusic()
        {
            ShowState(true);
            SetVolume(MixerSettings.SOUND_MIXER, MixerSettings.SOUND_ON);
        }
    }

    /// <summary>
    /// The music panel. Switching music off blocks the sound panel from switching it back; the block is kept in
    /// memory only, so a new launch starts unblocked whatever was saved.
    /// </summary>
    public sealed class MusicSetting : AudioSettings
    {
        public SoundSetting _soundSetting;

        public bool IsDisable { get; private set; }
        public bool IsBlock { get; private set; }

        protected override string StateEvent => GameEvents.CHANGE_MUSIC_STATE;
        public override string VolumeKey => MixerSettings.MUSIC_MIXER;

        public override void TurnAudioOn()
        {
            SwitchOn();
            IsDisable = false;
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.Lobby.DISABLE_MUSIC_IN_LOBBY, 0);
            IsBlock = false;
        }

        public override void TurnAudioOff()
        {
            SwitchOff();
            IsDisable = true;
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.Lobby.DISABLE_MUSIC_IN_LOBBY, 1);
            IsBlock = true;
        }

        public override void SetButtonStatus() => ShowSavedState();

        /// <summary>Music on, as the sound panel asks, unless the player blocked it.</summary>
        public void TurnOnSound()
        {
            if (!IsBlock) SwitchOn();
        }

        /// <summary>Music off, as the sound panel asks, unless the player blocked it.</summary>
        public void TurnOffSound()
        {
            if (!IsBlock) SwitchOff();
        }

        private void SwitchOn()
        {
            ShowState(true);
            SetVolume(MixerSettings.MUSIC_MIXER, MixerSettings.SOUND_ON);
            _soundSetting?.TurnOnOnMusic();
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
        }

        private void SwitchOff()
        {
            ShowState(false);
            SetVolume(MixerSettings.MUSIC_MIXER, MixerSettings.SOUND_OFF);
        }
    }
}

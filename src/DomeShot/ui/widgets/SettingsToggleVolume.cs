using match_ui.audio;
using platform.storage;
using platform.ui;

namespace ui.widgets
{
    /// <summary>The in-match sound switch: effects and, unless the lobby keeps the music off, music, each flipped on its own value.</summary>
    public sealed class SettingsToggleVolume
    {
        public const string DISABLE_MUSIC_IN_LOBBY = configs.Constants.PreferenceKeyConstants.Data.DISABLE_MUSIC_IN_LOBBY;

        private readonly Image _volumeImage;
        private readonly string _volumeEnabledSprite;
        private readonly string _volumeDisabledSprite;

        public SettingsToggleVolume(Image volumeImage, string[] sprites)
        {
            _volumeImage = volumeImage;
            _volumeEnabledSprite = sprites != null && sprites.Length > 0 ? sprites[0] : null;
            _volumeDisabledSprite = sprites != null && sprites.Length > 1 ? sprites[1] : null;
        }

        public void SetCurrentVolumeStatus() => SwitchImage(MixerVolume.Saved(MixerSettings.SOUND_MIXER) == MixerSettings.SOUND_ON);

        public void ToggleVolume()
        {
            bool musicKept = Preferences.GetInt(DISABLE_MUSIC_IN_LOBBY) == 1;
            bool switchedOff = SwitchVolume(MixerSettings.SOUND_MIXER);
            if (!musicKept) SwitchVolume(MixerSettings.MUSIC_MIXER);
            SwitchImage(!switchedOff);
        }

        /// <summary>Flips one mixer setting; true when it switched the sound off.</summary>
        public bool SwitchVolume(string mixerKey)
        {
            if (MixerVolume.Saved(mixerKey) != MixerSettings.SOUND_ON)
            {
                SwitchImage(true);
                Mixer.TurnAudio(mixerKey, MixerSettings.SOUND_ON);
                return false;
            }
            SwitchImage(false);
            Mixer.TurnAudio(mixerKey, MixerSettings.SOUND_OFF);
            return true;
        }

        public void SwitchImage(bool isToggledOn)
        {
            if (_volumeImage != null) _volumeImage.SpriteId = isToggledOn ? _volumeEnabledSprite : _volumeDisabledSprite;
        }

        // The loader's own switch when the sound system is loaded; the switch keeps no state, so a fresh one does the same.
        private static MixerVolume Mixer => core.loader.LoadDataSystem.GetLoaderInstance<AudioAssets>()?.MixerVolume ?? new MixerVolume();
    }
}

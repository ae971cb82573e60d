using core.logging;
using platform.audio;
using platform.storage;

namespace match_ui.audio
{
    /// <summary>
    /// The three volume switches of the mixer (master, effects, music), each a decibel parameter saved under its
    /// own name. A value that was never saved counts as on.
    /// </summary>
    public sealed class MixerVolume
    {
        public AudioMixer MasterMixer => Audio.Mixer;
        public AudioMixerGroup MasterGroup => MasterMixer.Master;
        public AudioMixerGroup SfxGroup => MasterMixer.Effects;
        public AudioMixerGroup MusicGroup => MasterMixer.Music;

        /// <summary>Sets the three mixer parameters from the saved values.</summary>
        public void InitializeAudioSettings()
        {
            Apply(MixerSettings.MASTER_MIXER, Saved(MixerSettings.MASTER_MIXER));
            Apply(MixerSettings.SOUND_MIXER, Saved(MixerSettings.SOUND_MIXER));
            Apply(MixerSettings.MUSIC_MIXER, Saved(MixerSettings.MUSIC_MIXER));
        }

        /// <summary>Sets a parameter and saves the same value under the same name at once.</summary>
        public void TurnAudio(string parameterName, float dB)
        {
            if (!Apply(parameterName, dB)) return;
            Preferences.SetFloat(parameterName, dB);
            Preferences.Store.Save();
        }

        /// <summary>The mixer's current value of a parameter; false when the mixer has no such parameter.</summary>
        public bool TryGetFloat(string parameterName, out float dB)
        {
            AudioMixerGroup group = GroupOf(parameterName);
            dB = group == null ? 0f : AudioMixer.LinearToDecibels(group.Volume);
            return group != null;
        }

        /// <summary>The saved value of a parameter; a missing or unreadable one reads as on.</summary>
        public static float Saved(string parameterName)
        {
            float value = Preferences.GetFloat(parameterName, MixerSettings.SOUND_ON);
            return float.IsFinite(value) ? value : MixerSettings.SOUND_ON;
        }

        private bool Apply(string parameterName, float dB)
        {
            AudioMixerGroup group = GroupOf(parameterName);
            if (group == null)
            {
                CustomLog.SendWarning("MixerVolume: no mixer parameter '" + parameterName + "'.");
                return false;
            }
            MasterMixer.SetVolumeDecibels(group.Name, dB);
            return true;
        }

        private AudioMixerGroup GroupOf(string parameterName) => parameterName switch
        {
            MixerSettings.MASTER_MIXER => MasterGroup,
            MixerSettings.SOUND_MIXER => SfxGroup,
            MixerSettings.MUSIC_MIXER => MusicGroup,
            _ => null,
        };
    }
}

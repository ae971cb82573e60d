/*
 * Builds the sound slots and finds them again by name. The constructor passes Assign a function
 * that turns a slot name into an AudioValues and files it in the table that Find reads. FromConfig
 * supplies the maker for that function, indexing the config's entries by name before copying their
 * values into new sounds. Names are compared ordinally, so a difference in letter case is a
 * different sound.
 */
using core.logging;

namespace match_ui.audio
{
    public sealed partial class AudioAssets
    {
        public sealed partial class AudioContainer
        {
            private readonly Dictionary<string, AudioValues> byName = new(StringComparer.Ordinal);

            /// <summary>A container whose every slot is made by <paramref name="make"/> from its name.</summary>
            public AudioContainer(Func<string, AudioValues> make)
            {
                Assign(name =>
                {
                    // A maker that returns null still yields a sound, one without clips, so the
                    // slot itself is not null.
                    AudioValues values = make(name) ?? new AudioValues();
                    values._name ??= name;
                    byName[name] = values;
                    return values;
                });
            }

            /// <summary>The slot of that name, or null.</summary>
            public AudioValues Find(string slotName) =>
                slotName != null && byName.TryGetValue(slotName, out AudioValues v) ? v : null;

            /// <summary>A new array of the sounds that loop.</summary>
            public AudioValues[] GetLoopingAudio() =>
                new[] { UIMusic, FatalityBurningBombWick, StadiumStreet, StadiumMetro, StadiumChina, StadiumGeneral };

            public static AudioContainer FromConfig(AudioValuesConfig config)
            {
                var entries = new Dictionary<string, AudioValuesEntry>(StringComparer.Ordinal);
                // Entries without a name are dropped, and of two entries with the same name the
                // later one wins.
                if (config?.Sounds != null)
                    foreach (AudioValuesEntry e in config.Sounds)
                        if (e?.Name != null) entries[e.Name] = e;
                return new AudioContainer(name =>
                {
                    if (!entries.TryGetValue(name, out AudioValuesEntry e))
                    {
                        CustomLog.SendWarning("AudioAssets: no values for the sound '" + name + "'; it stays silent.");
                        return new AudioValues { _name = name };
                    }
                    // The clip list is copied, so a later change to the config's list does not
                    // reach the sound. The volume is held to 0..1: a configured 1.4 becomes 1.
                    return new AudioValues
                    {
                        _name = name,
                        _isLoop = e.IsLoop,
                        _hasRenewalTime = e.HasRenewalTime,
                        _renewalTime = e.RenewalTime,
                        _volume = Math.Clamp(e.Volume, 0f, 1f),
                        _audioClips = e.AudioClips != null ? new List<string>(e.AudioClips) : new List<string>(),
                    };
                });
            }
        }
    }
}

using data.configs;
using data.save;
using platform.engine;

namespace match_ui.hud
{
    /// <summary>The eight lines of one scripted match, as key suffixes under "TowerSpeech/".</summary>
    public sealed class SpeechMatch
    {
        [AnyValue] public int MatchNumber;
        public string PlayerFirstGoalTextKey, PlayerSecondGoalTextKey, PlayerThirdGoalTextKey;
        public string EnemyFirstGoalTextKey, EnemySecondGoalTextKey, EnemyThirdGoalTextKey;
        public string PlayerSuperKickTextKey, EnemySuperKickTextKey;
    }

    /// <summary>The lines of one tower (or, first, of the player's first normal match), one entry per phase.</summary>
    public sealed class Speech
    {
        public CutscenePlace TowerType;
        public List<SpeechMatch> SpeechMatches;
    }

    public sealed class SpeechConfig
    {
        public List<Speech> Speeches;
    }

    /// <summary>What the opponent says in scripted matches, read once per run.</summary>
    public sealed class SpeechConfigData
    {
        public const string PATH = "dataFiles/speechConfig";
        public const string KEY_PREFIX = "TowerSpeech/";

        public SpeechConfig SpeechConfig;
        public SpeechAnimationData Cloud;

        private sealed class Loaded { public SpeechConfigData Value; }

        public static SpeechConfigData Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                if (l.Value == null)
                {
                    l.Value = ConfigAssets.LoadOrEmpty<SpeechConfigData>(PATH);
                    l.Value.PrefillTerms();
                }
                return l.Value;
            }
        }

        // The translation terms of the lines ("TowerSpeech/" and the key), joined once when the file is read, so a
        // line said in play joins no strings.
        private readonly Dictionary<string, string> _terms = new(StringComparer.Ordinal);

        /// <summary>The translation term of a line's key.</summary>
        public string TermOf(string key)
        {
            key ??= string.Empty;
            if (!_terms.TryGetValue(key, out string term)) _terms[key] = term = KEY_PREFIX + key;
            return term;
        }

        private void PrefillTerms()
        {
            List<Speech> speeches = SpeechConfig?.Speeches;
            if (speeches == null) return;
            foreach (Speech speech in speeches)
            {
                if (speech?.SpeechMatches == null) continue;
                foreach (SpeechMatch m in speech.SpeechMatches)
                {
                    if (m == null) continue;
                    TermOf(m.PlayerFirstGoalTextKey); TermOf(m.PlayerSecondGoalTextKey); TermOf(m.PlayerThirdGoalTextKey);
                    TermOf(m.EnemyFirstGoalTextKey); TermOf(m.EnemySecondGoalTextKey); TermOf(m.EnemyThirdGoalTextKey);
                    TermOf(m.PlayerSuperKickTextKey); TermOf(m.EnemySuperKickTextKey);
                }
            }
        }

        /// <summary>The lines of one match; null when the file holds no entry there.</summary>
        public SpeechMatch Find(int speech, int match)
        {
            List<Speech> speeches = SpeechConfig?.Speeches;
            if (speeches == null || speech < 0 || speech >= speeches.Count) return null;
            List<SpeechMatch> matches = speeches[speech]?.SpeechMatches;
            if (matches == null || match < 0 || match >= matches.Count) return null;
            return matches[match];
        }
    }
}

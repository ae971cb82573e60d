using configs.Constants;
using data.configs;
using platform.engine;

namespace results.win_streak
{
    /// <summary>A trophy band of the keep offer; both ends count. Band i is priced at the i-th keep price of the gameplay configuration.</summary>
    public sealed class TrophiesInterval
    {
        public int minValue;
        public int maxValue;

        public TrophiesInterval() { }
        public TrophiesInterval(int min, int max) { minValue = min; maxValue = max; }

        public bool Contains(int trophies) => minValue <= trophies && trophies <= maxValue;

        /// <summary>How far the count lies outside the band; 0 inside it.</summary>
        public int DistanceTo(int trophies) => trophies < minValue ? minValue - trophies : trophies > maxValue ? trophies - maxValue : 0;
    }

    /// <summary>The designers' numbers of the win streak: the lobby's cards, the dialog's bar, the keep bands and the tour.</summary>
    public sealed class WinStreakValues
    {
        public const string PATH = "dataFiles/winStreakConfig";

        /// <summary>Cards of the lobby bar; the first win of a streak fills none, each further win one more.</summary>
        public int Cards = 5;
        /// <summary>Pause after each card turns when the lobby bar animates.</summary>
        public float CardStepSeconds = 0.3f;
        /// <summary>Seconds the dialog's bar takes to fill to a new streak; each emptied ball takes 0.3 of it.</summary>
        public float TimeToFilling = 0.6f;
        /// <summary>Fill of the dialog's bar for a bar value of 0, 1, 2, 3, 4 and 5 or more (the streak minus one).</summary>
        public float[] PositionsValues = { 0.06f, 0.25f, 0.44f, 0.63f, 0.82f, 1f };
        public float ShakeDuration = 1f;
        public float ShakeStrength = 0.7f;
        public int ShakeVibrato = 8;
        /// <summary>Keep bands by trophies, in the order of the configured keep prices.</summary>
        public TrophiesInterval[] TrophyBands =
        {
            new(0, 299), new(300, 999), new(1000, 2499), new(2500, 4999), new(5000, 1000000),
        };
        /// <summary>Seconds each hint of the tour stays.</summary>
        public int TutorialDelay = 5;
        public string CardStepHint = "WinStreak/Tutorial.Cards";
        public string BarStepHint = "WinStreak/Tutorial.Bar";
        public string LastRewardHint = "WinStreak/Tutorial.LastReward";

        private sealed class Holder { public WinStreakValues Value; }

        public static WinStreakValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }

        private static WinStreakValues Read()
        {
            WinStreakValues v = ConfigAssets.Load<WinStreakValues>(PATH) ?? new WinStreakValues();
            if (v.Cards < 1) v.Cards = 5;
            if (v.PositionsValues == null || v.PositionsValues.Length < 6) v.PositionsValues = new WinStreakValues().PositionsValues;
            v.TrophyBands = v.TrophyBands == null ? Array.Empty<TrophiesInterval>() : Array.FindAll(v.TrophyBands, b => b != null);
            if (v.TutorialDelay < 0) v.TutorialDelay = 0;
            return v;
        }
    }
}

using data.configs;
using platform.engine;

namespace daily
{
    /// <summary>The designers' numbers of the crystals that spill out of a breaking bank, read once per run.</summary>
    public sealed class PiggyBankAnimationValues
    {
        public const string PATH = "dataFiles/piggyBankAnimations";

        /// <summary>How many crystals spill out when the bank breaks, and their size in reference pixels.</summary>
        public int CrystalCount = 6;
        public float CrystalSize = 64f;
        /// <summary>The crystals come out spread evenly across this width of the bag, so they do not rise as one lump.</summary>
        public float StartSpread = 220f;
        /// <summary>The whole flight of one crystal: up, then down, fading out at its end.</summary>
        public float FallSeconds = 2f;
        public float FadeInSeconds = 0.2f;
        public float FadeOutSeconds = 0.2f;
        /// <summary>How far a crystal flies up first, and the furthest it goes aside on each half of its flight.</summary>
        public float Rise = 50f;
        public float SideRange = 30f;
        /// <summary>How far it falls from the top of its flight: a random height between these two.</summary>
        public float DropMin = 100f;
        public float DropMax = 150f;

        private sealed class Holder { public PiggyBankAnimationValues Value; }

        public static PiggyBankAnimationValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.LoadOrEmpty<PiggyBankAnimationValues>(PATH);
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }
    }
}

using System.Numerics;
using data.configs;
using platform.engine;

namespace rewards.boxes
{
    /// <summary>The timing and poses of a box opening's cards and of its summary.</summary>
    public sealed class BoxOpeningValues
    {
        public const string PATH = "dataFiles/boxOpening";

        /// <summary>The icon's grown pose at the punch, its middle pose and its rest.</summary>
        public float IconScaleOnX = 1.35f, IconScaleOnY = 1.35f;
        public Vector2 IconScale = new(0.9f, 0.9f);
        public Vector2 IconScaleEnd = new(1f, 1f);
        public float DurationForX = 0.12f, DurationForY = 0.12f;
        public float DurationForNameTextAnimation = 0.3f;
        public float InsertTime = 0.08f;
        public float DurationPowerPointAnimation = 0.25f;
        /// <summary>The power-point icon's rise from below with its turn back upright.</summary>
        public float OutAnimationDuration = 0.25f;
        public float IconPositionYStart = -60f, IconPositionYEnd = 0f;
        public float GlowDuration = 0.4f, BackEffectDuration = 0.2f;
        /// <summary>The summary's wait before each power-point card and before the ad card.</summary>
        public float SummaryWaitTime = 0.2f;

        private sealed class Holder { public BoxOpeningValues Value; }

        /// <summary>Read once per run; a missing or damaged file gives the values above (logged by the reader).</summary>
        public static BoxOpeningValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<BoxOpeningValues>(PATH) ?? new BoxOpeningValues();
            }
        }
    }
}
